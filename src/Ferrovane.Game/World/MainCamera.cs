/*
 * Follows the object tagged Player from behind, easing yaw and height towards targets that depend
 * on its speed. Update finds the player and its rigidbody and eases the sideways tilt; LateUpdate
 * works out yaw and height, and Place sets the transform. The current yaw and height are read back
 * from the transform each frame, so moving the camera elsewhere changes where the easing starts.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;

namespace Ferrovane.Game.World;

/// <summary>Trails the player by distance and height with damped turning and a slight roll.</summary>
public sealed class MainCamera : Component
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

    private const float ReverseThreshold = -10f;

    public override void Update()
    {
        if (playerCar == null || playerCar.GameObject.Destroyed)
        {
            playerCar = FindWithTag("Player")?.Transform;
        }
        if (playerCar == null)
        {
            return;
        }
        // Looked up every frame so that a replaced body is picked up; if it is gone, both updates
        // stop early and the camera stays put.
        var body = playerCar.GameObject.GetComponent<Rigidbody>();
        if (playerRigid != body)
        {
            playerRigid = body;
        }
        if (playerRigid == null)
        {
            return;
        }
        var local = playerCar.InverseTransformDirection(playerRigid.Velocity);
        // Sideways speed in the car's own space, negated, so the camera rolls against the drift.
        tiltAngle = MathUtil.Lerp(tiltAngle, MathUtil.Clamp(-local.X, -35f, 35f), Time.DeltaTime * 2f);
    }

    public override void LateUpdate()
    {
        if (playerCar == null || playerRigid == null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var velocity = playerRigid.Velocity;
        var speed = velocity.Length();
        var forwardSpeed = playerRigid.Transform.InverseTransformDirection(velocity).Z;
        var wantedYaw = MathUtil.Yaw(playerCar.Rotation);
        var currentYaw = MathUtil.Yaw(Transform.Rotation);
        var currentHeight = Transform.Position.Y;
        if (useSmoothRotation)
        {
            // Overwrites the public field each frame, so a set value counts only with
            // useSmoothRotation off. Standing still gives 0 and the yaw holds; a speed of about
            // 6.7 gives 1.5.
            rotationDamping = MathUtil.Lerp(0f, 3f, speed * 3f / 40f);
        }
        // Reversing fast: look at the train from the other end.
        if (forwardSpeed * 3f < ReverseThreshold)
        {
            wantedYaw += 180f;
        }
        currentYaw = MathUtil.LerpAngle(currentYaw, wantedYaw, rotationDamping * dt);
        // At rest the camera aims 1 lower than height, and it reaches the full height at a speed
        // of about 6.7.
        var wantedHeight = playerCar.Position.Y + height + MathUtil.Lerp(-1f, 0f, speed * 3f / 20f);
        currentHeight = MathUtil.Lerp(currentHeight, wantedHeight, heightDamping * dt);
        Place(currentYaw, currentHeight);
    }

    /// <summary>
    /// Distance is measured level, since Y is replaced afterwards: at yaw 0 the camera sits 6
    /// behind along Z by default. LookAt resets the rotation, so the roll must follow it.
    /// </summary>
    private void Place(float yaw, float cameraHeight)
    {
        var turn = Quaternion.CreateFromAxisAngle(Axes.Up, yaw * MathUtil.Deg2Rad);
        var position = playerCar!.Position - Vector3.Transform(Vector3.UnitZ, turn) * distance;
        position.Y = cameraHeight;
        Transform.Position = position;
        Transform.LookAt(playerCar.Position + Axes.Up * heightOffset);
        // Looking at the player leaves no roll, so the tilt is added about the camera's own forward axis.
        var roll = MathUtil.Clamp(tiltAngle, -10f, 10f);
        Transform.Rotation = Quaternion.Normalize(Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathUtil.Deg2Rad));
    }
}
