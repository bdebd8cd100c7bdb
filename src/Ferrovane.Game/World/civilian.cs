/*
 * Moves a component along a looped list of waypoints, one decision per frame: Update either turns
 * and steps towards the current waypoint or, once within 1 unit, only advances the index, so the
 * next leg starts a frame later.
 */
using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>Walks from waypoint to waypoint, round the loop, while WalkRandom is set.</summary>
public sealed class civilian : Component
{
    public GameObject[] waypoints = Array.Empty<GameObject>();
    public bool WalkRandom = true;
    public int currentindex;
    public float movingSpeed;

    private const float ArriveDistance = 1f;

    public override void Update()
    {
        if (!WalkRandom || waypoints.Length == 0)
        {
            return;
        }
        // The index is a public field, so an out-of-range value restarts the loop at 0 instead of
        // throwing.
        if (currentindex < 0 || currentindex >= waypoints.Length)
        {
            currentindex = 0;
        }
        var target = waypoints[currentindex].Transform.Position;
        var position = Transform.Position;
        var d = Vector3.Distance(position, target);
        if (d > ArriveDistance)
        {
            var dt = Time.DeltaTime;
            var facing = MathUtil.LookRotation(target - position, Axes.Up);
            // Clamping makes the turn complete in one frame once dt reaches 0.005 s; at 0.002 s it
            // covers 0.4 of the way.
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, MathUtil.Clamp01(dt * 200f));
            Transform.Position = MoveTowards(position, target, dt * movingSpeed);
        }
        else
        {
            currentindex = currentindex + 1 >= waypoints.Length ? 0 : currentindex + 1;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        // A step that would overshoot lands exactly on the target, and the tiny-length test avoids
        // dividing by zero.
        return length <= maxStep || length < 1e-6f ? to : from + delta / length * maxStep;
    }
}
