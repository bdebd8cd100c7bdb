using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// Distances along the route from the lead car to the markers and zones ahead of it, across the
/// route's splines in driving order (every spline of a route is driven in the route's direction).
/// </summary>
public sealed class RouteAhead
{
    private readonly MissionView view;
    private readonly Dictionary<(Spline, string), List<float>> zoneCache = new();

    internal RouteAhead(MissionView view)
    {
        this.view = view;
    }

    /// <summary>Distance to where a marker begins (0 or less when inside it) and to where it ends; null once behind or off the route.</summary>
    public (float ToStart, float ToEnd)? ToMarker(RouteMarker m)
    {
        var lead = view.Lead;
        if (lead?.Spline == null)
        {
            return null;
        }
        var (offset, dir) = SplineOffset(lead.Spline, m.Spline);
        if (offset == null)
        {
            return null;
        }
        var entry = offset.Value;
        var near = dir > 0 ? m.Start : m.End;
        var far = dir > 0 ? m.End : m.Start;
        var toStart = entry.Start + (near - entry.Pos) * dir;
        var toEnd = entry.Start + (far - entry.Pos) * dir;
        return toEnd < 0f ? null : (toStart, toEnd);
    }

    /// <summary>Distance to the nearest trigger zone with the tag ahead on the lead car's spline, or null.</summary>
    public float? ToZone(string tag)
    {
        var lead = view.Lead;
        if (lead?.Spline == null)
        {
            return null;
        }
        float? best = null;
        foreach (var d in ZonesOn(lead.Spline, tag))
        {
            var ahead = (d - lead.AbsolutePosition) * Direction;
            if (ahead >= 0f && (best == null || ahead < best))
            {
                best = ahead;
            }
        }
        return best;
    }

    private int Direction => view.Lead?.Direction >= 0 ? 1 : -1;

    /// <summary>Where the marker's spline starts counting from: the distance to its entry point and the entry position on it.</summary>
    private ((float Start, float Pos)? Entry, int Dir) SplineOffset(Spline current, Spline target)
    {
        var lead = view.Lead!;
        var dir = Direction;
        if (target == current)
        {
            return ((0f, lead.AbsolutePosition), dir);
        }
        var splines = view.Route?.Splines;
        var i = splines?.IndexOf(current) ?? -1;
        var j = splines?.IndexOf(target) ?? -1;
        if (splines == null || i < 0 || j <= i)
        {
            return (null, dir);
        }
        var travelled = 0f;
        var pos = lead.AbsolutePosition;
        for (var k = i; k < j; k++)
        {
            var (exit, entry) = Crossing(splines[k], splines[k + 1], dir);
            if ((exit - pos) * dir < 0f)
            {
                // Already past the point where the route turns off: the marker is not ahead any more.
                return (null, dir);
            }
            travelled += (exit - pos) * dir;
            pos = entry;
        }
        return ((travelled, pos), dir);
    }

    /// <summary>Where the route leaves one spline for the next (a junction point or an end link) and where it enters it.</summary>
    private static (float Exit, float Entry) Crossing(Spline from, Spline to, int dir)
    {
        foreach (var cp in from.ControlPoints)
        {
            var other = cp.Connection?.ControlPoints.FirstOrDefault(o => o.Spline == to);
            if (other != null)
            {
                return (cp.Distance, other.Distance);
            }
        }
        var link = dir > 0 ? from.EndLink : from.StartLink;
        var exit = dir > 0 ? from.Length : 0f;
        if (link?.Target == to)
        {
            return (exit, link.EnterAtStart ? 0f : to.Length);
        }
        return (exit, dir > 0 ? 0f : to.Length);
    }

    /// <summary>Spline distances of the zones with a tag lying along a spline (within a few units of it), found once.</summary>
    private List<float> ZonesOn(Spline spline, string tag)
    {
        if (zoneCache.TryGetValue((spline, tag), out var found))
        {
            return found;
        }
        found = new List<float>();
        foreach (var zone in view.Host.Scene.FindAllWithTag(tag))
        {
            if (zone.GetComponent<BoxCollider>() is not { IsTrigger: true })
            {
                continue;
            }
            var p = zone.Transform.Position;
            var d = spline.NearestDistance(p);
            if (System.Numerics.Vector3.Distance(spline.PositionAt(d), p) < 8f)
            {
                found.Add(d);
            }
        }
        zoneCache[(spline, tag)] = found;
        return found;
    }
}
