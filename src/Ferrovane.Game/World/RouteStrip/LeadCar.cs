using Ferrovane.Game.Mission;
using Ferrovane.Splines;

namespace Ferrovane.Game.World.RouteStrip;

/// <summary>The player train's car at the front in the direction of travel.</summary>
public static class LeadCar
{
    /// <summary>
    /// The first car going forwards, the last going backwards (comparing positions would mislead while
    /// the cars straddle two splines at a junction); null while no car is on a spline.
    /// </summary>
    public static SplineFollower? Of(GameplayManager controller)
    {
        SplineFollower? first = null;
        SplineFollower? last = null;
        foreach (var f in controller.CarFollowers)
        {
            if (f?.Spline == null)
            {
                continue;
            }
            first ??= f;
            last = f;
        }
        return first == null ? null : first.Direction >= 0 ? first : last;
    }
}
