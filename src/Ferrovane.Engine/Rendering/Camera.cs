using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Rendering;

/// <summary>A camera the window can draw through; the active one with the greatest depth wins.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1500f;
    public int Depth { get; set; }

    public Vector3 Position => Transform.Position;
    public Vector3 Forward => Transform.Forward;
    public Vector3 Up => Transform.Up;
}
