using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.World.RouteStrip;

/// <summary>
/// Off the route, the barrier or buffer stops the train is running into: it follows the track the train
/// is on (through the links at the splines' ends, as a follower would) rather than the route, which no
/// longer says where the train goes.
/// </summary>
public static class DeadEndFinder
{
    private const int MaxHops = 4;

    /// <summary>Distance to the nearest barrier marker ahead on the track the train is on, 0 inside one; -1 when none within range.</summary>
    public static float Find(IReadOnlyList<RouteMarker> markers, Spline spline, float pos, int dir, float range, out RouteMarker? found)
    {
        found = null;
        var travelled = 0f;
        for (var hop = 0; hop < MaxHops && travelled <= range; hop++)
        {
            var d = OnSpline(markers, spline, pos, dir, out found);
            if (found != null)
            {
                return travelled + d;
            }
            travelled += dir > 0 ? spline.Length - pos : pos;
            var link = dir > 0 ? spline.EndLink : spline.StartLink;
            if (link == null)
            {
                return -1f;
            }
            spline = link.Target;
            dir = link.EnterAtStart ? 1 : -1;
            pos = link.EnterAtStart ? 0f : spline.Length;
        }
        return -1f;
    }

    /// <summary>True for the kinds that end a run: a barrier, or buffer stops.</summary>
    public static bool IsDeadEnd(RouteMarkerKind kind) => kind is RouteMarkerKind.Barrier or RouteMarkerKind.FinalBarrier;

    private static float OnSpline(IReadOnlyList<RouteMarker> markers, Spline spline, float pos, int dir, out RouteMarker? found)
    {
        found = null;
        var best = -1f;
        for (var i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            if (m.Spline != spline || !IsDeadEnd(m.Kind))
            {
                continue;
            }
            var d = pos >= m.Start && pos <= m.End ? 0f : ((dir > 0 ? m.Start : m.End) - pos) * dir;
            if (d >= 0f && (best < 0f || d < best))
            {
                best = d;
                found = m;
            }
        }
        return best;
    }
}
