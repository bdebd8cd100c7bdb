using System.Numerics;

namespace Ferrovane.Engine.UI;

/// <summary>A rectangle on the 1280 x 720 reference canvas (origin top-left).</summary>
public readonly record struct RectF(float X, float Y, float W, float H)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;

    public Vector2 Center => new(X + W / 2, Y + H / 2);
}
