using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>Keeps a car's two axles at half the axle distance ahead of and behind its body.</summary>
public static class AxleAlignment
{
    /// <summary>Only while both axles share a spline with the front one ahead; an error under the limit is left.</summary>
    public static void Align(SplineFollower body, SplineFollower front, SplineFollower back, float axisDistance, float limit)
    {
        if (front.Spline != back.Spline || front.RelativePosition <= back.RelativePosition)
        {
            return;
        }
        var p = body.AbsolutePosition;
        var f = front.AbsolutePosition;
        var b = back.AbsolutePosition;
        var half = axisDistance / 2f;
        if (MathF.Abs(MathF.Abs(f - b) - axisDistance) >= limit)
        {
            front.Warp(p + half - f);
            back.Warp(p - half - b);
        }
    }
}
