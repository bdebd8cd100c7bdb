/*
 * Holds the follow camera's state: the tracked transform and body, the offsets and damping rates,
 * and the tilt angle carried from frame to frame.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;

namespace Ferrovane.Game.World;

/// <summary>A follow camera trailing the object tagged "Player".</summary>
public sealed partial class MainCamera : Component
{
    public Transform? playerCar;
    public Rigidbody? playerRigid;
    public float distance = 6f;
    public float height = 2f;
    public float heightOffset = 0.75f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public bool useSmoothRotation = true;
    public float tiltAngle;
}
