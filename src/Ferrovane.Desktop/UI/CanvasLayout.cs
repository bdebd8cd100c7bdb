using System.Numerics;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// Where the 1280 x 720 reference canvas sits in a window of any size: scaled uniformly so it fits,
/// centred, with bars (the letterbox margins) on the two sides that are left over.
/// </summary>
public readonly record struct CanvasLayout(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    public static CanvasLayout For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        return new CanvasLayout(scale, (w - CanvasWidth * scale) / 2f, (h - CanvasHeight * scale) / 2f, w, h);
    }

    /// <summary>A window pixel as a point on the canvas (outside 0..1280 x 0..720 when in a margin).</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);

    public RectF ToWindow(RectF canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY, canvas.W * Scale, canvas.H * Scale);

    /// <summary>The whole window expressed in canvas units (wider or taller than the canvas when there are margins).</summary>
    public RectF WindowInCanvas => new(-OffsetX / Scale, -OffsetY / Scale, WindowWidth / Scale, WindowHeight / Scale);
}
