using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Keeps a chase camera anchor ahead of its rest point by the distance the camera's glide falls behind a
/// moving target (its velocity times the glide time), so that while the train runs the camera sits on the
/// anchor instead of trailing it: the cab view stays in the cab rather than slipping into the next car.
/// </summary>
public sealed class ChaseAnchorLead : Component
{
    /// <summary>Faster than any train: a larger jump between frames is a relayout, not motion.</summary>
    private const float MaxSpeed = 80f;

    /// <summary>The anchor's place in its car when the train stands.</summary>
    public Vector3 Rest;

    /// <summary>The chase camera's glide time (ChaseCam.ChaseTime).</summary>
    public float GlideSeconds = 0.5f;

    private Vector3 lastCar;
    private bool measured;

    /// <summary>The car's velocity as last measured (world space).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The rest point in world space: where a camera that cuts to this anchor belongs.</summary>
    public Vector3 RestPosition => Transform.Parent?.TransformPoint(Rest) ?? Transform.Position;

    public override void OnEnable() => measured = false;

    public override void Update()
    {
        var car = Transform.Parent;
        var dt = Time.DeltaTime;
        if (car == null || dt <= 0f)
        {
            return;
        }
        var now = car.Position;
        var velocity = measured ? (now - lastCar) / dt : Vector3.Zero;
        if (velocity.LengthSquared() > MaxSpeed * MaxSpeed)
        {
            velocity = Vector3.Zero;
        }
        Velocity = velocity;
        Transform.LocalPosition = Rest + car.InverseTransformDirection(velocity) * GlideSeconds;
        lastCar = now;
        measured = true;
    }
}
