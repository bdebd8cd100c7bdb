using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>Where the scene is drawn from: a camera's place, direction and lens, in the game's space.</summary>
public readonly record struct ViewPoint(Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far)
{
    public static ViewPoint Of(Camera c) => new(c.Position, c.Forward, c.Up, c.FieldOfView, c.Near, c.Far);
}
