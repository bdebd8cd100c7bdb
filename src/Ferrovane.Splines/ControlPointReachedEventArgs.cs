namespace Ferrovane.Splines;

/// <summary>
/// Raised when a follower passes a control point. A handler may call <see cref="Follow"/> to continue
/// from another control point; the event then carries the new spline, position and heading.
/// </summary>
public sealed class ControlPointReachedEventArgs
{
    internal ControlPointReachedEventArgs() { }

    public SplineFollower Follower { get; internal set; } = null!;
    public SplineControlPoint ControlPoint { get; internal set; } = null!;

    public Spline? NewSpline { get; private set; }
    public float NewRelativePosition { get; private set; }
    public float NewAbsolutePosition { get; private set; }
    public int NewDirection { get; private set; }
    public bool Followed { get; private set; }

    /// <summary>
    /// Continue from the target control point, heading away from the junction: forward along the new
    /// spline when the follower comes from before the junction, unless the target is the new spline's last point.
    /// </summary>
    public void Follow(SplineControlPoint target)
    {
        var spline = target.Spline;
        if (!spline.IsInitialized)
        {
            spline.Refresh();
        }
        NewSpline = spline;
        NewAbsolutePosition = target.Distance;
        NewRelativePosition = spline.Length <= 0f ? 0f : target.Distance / spline.Length;
        NewDirection = target.Index == spline.ControlPoints.Count - 1 ? -1 : target.Index == 0 ? 1 : HeadingFor(target);
        Followed = true;
        Follower.SwitchTo(spline, target.Distance, NewDirection, target);
    }

    /// <summary>For a point inside the new spline, keep travelling the way the follower was going in the world.</summary>
    private int HeadingFor(SplineControlPoint target)
    {
        var worldHeading = Follower.Spline!.TangentAt(Follower.AbsolutePosition) * Follower.Direction;
        var tangent = target.Spline.TangentAt(target.Distance);
        return System.Numerics.Vector3.Dot(worldHeading, tangent) >= 0f ? 1 : -1;
    }

    internal void Reset(SplineFollower follower, SplineControlPoint cp)
    {
        Follower = follower;
        ControlPoint = cp;
        NewSpline = null;
        Followed = false;
    }
}
