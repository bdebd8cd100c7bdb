using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.World.RouteStrip;

/// <summary>
/// The route's splines in driving order with the points where the route leaves each one for the next (a
/// junction point or the spline's end) and enters the next, worked out once, so that the route strip can
/// measure ahead across a junction, onto a branch and back onto the line, without work per frame.
/// </summary>
public sealed class RouteChain
{
    /// <summary>How far past a turn-off the lead car may stand within one step of changing spline.</summary>
    private const float OffRouteMargin = 1f;

    private readonly IReadOnlyList<Spline> splines;
    private readonly float[] exits;
    private readonly float[] entries;

    private RouteChain(IReadOnlyList<Spline> splines, float[] exits, float[] entries)
    {
        this.splines = splines;
        this.exits = exits;
        this.entries = entries;
    }

    /// <summary>The chain of a route, or null while one of its splines is not laid out yet.</summary>
    public static RouteChain? Of(RouteInfo route, int direction)
    {
        var list = route.Splines;
        foreach (var s in list)
        {
            if (!s.IsInitialized)
            {
                return null;
            }
        }
        var n = Math.Max(0, list.Count - 1);
        var exits = new float[n];
        var entries = new float[n];
        for (var k = 0; k < n; k++)
        {
            (exits[k], entries[k]) = Crossing(list[k], list[k + 1], direction);
        }
        return new RouteChain(list, exits, entries);
    }

    /// <summary>
    /// Distance along the route from a position on one of its splines to a distance on another (or the
    /// same) spline of the route; negative when the target is behind, or lies where the route no longer goes.
    /// </summary>
    public float Between(Spline from, float position, Spline to, float target, int direction)
    {
        var i = IndexOf(from);
        var j = from == to ? i : IndexOf(to);
        if (i < 0 || j < 0)
        {
            return from == to ? (target - position) * direction : -1f;
        }
        if (j < i)
        {
            return -1f;
        }
        var travelled = 0f;
        var pos = position;
        for (var k = i; k < j; k++)
        {
            var leg = (exits[k] - pos) * direction;
            if (leg < 0f)
            {
                return -1f;
            }
            travelled += leg;
            pos = entries[k];
        }
        var last = (target - pos) * direction;
        // On a spline the route leaves part-way (at a junction), what lies past the turn-off is not ahead.
        if (j < exits.Length && (exits[j] - target) * direction < 0f)
        {
            return -1f;
        }
        return travelled + last;
    }

    /// <summary>
    /// True once the train has left the route: it is on a spline the route never uses, or has run past
    /// the point where the route turns off its spline (the branch not taken).
    /// </summary>
    public bool IsOffRoute(Spline spline, float position, int direction)
    {
        var k = IndexOf(spline);
        if (k < 0)
        {
            return true;
        }
        return k < exits.Length && (position - exits[k]) * direction > OffRouteMargin;
    }

    private int IndexOf(Spline s)
    {
        for (var k = 0; k < splines.Count; k++)
        {
            if (splines[k] == s)
            {
                return k;
            }
        }
        return -1;
    }

    private static (float Exit, float Entry) Crossing(Spline from, Spline to, int direction)
    {
        foreach (var cp in from.ControlPoints)
        {
            if (cp.Connection == null)
            {
                continue;
            }
            foreach (var other in cp.Connection.ControlPoints)
            {
                if (other.Spline == to)
                {
                    return (cp.Distance, other.Distance);
                }
            }
        }
        var link = direction > 0 ? from.EndLink : from.StartLink;
        var exit = direction > 0 ? from.Length : 0f;
        if (link?.Target == to)
        {
            return (exit, link.EnterAtStart ? 0f : to.Length);
        }
        return (exit, direction > 0 ? 0f : to.Length);
    }
}
