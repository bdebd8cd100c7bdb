using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Physics;

/// <summary>Marks a moving body: its colliders are tested against the trigger volumes each frame.</summary>
public sealed class Rigidbody : Component
{
    private Vector3 lastPosition;
    private bool hasLast;

    /// <summary>World velocity, measured from the movement of the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    internal void Measure(float dt)
    {
        var p = Transform.Position;
        if (hasLast && dt > 0f)
        {
            Velocity = (p - lastPosition) / dt;
        }
        lastPosition = p;
        hasLast = true;
    }
}
