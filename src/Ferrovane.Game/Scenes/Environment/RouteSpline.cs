using Ferrovane.Engine.Core;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// A spline laid along a stretch of a route, with control points at given route distances (and sideways
/// offsets). Driven forwards its points run in route order; driven backwards (missions 21 to 40) they
/// run the other way, so the train always travels the way its followers are told to.
/// </summary>
public sealed class RouteSpline
{
    private readonly float[] stations;
    private readonly SplineControlPoint[] points;

    private RouteSpline(Spline spline, float[] stations, SplineControlPoint[] points, int direction)
    {
        Spline = spline;
        this.stations = stations;
        this.points = points;
        Direction = direction;
    }

    public Spline Spline { get; }

    /// <summary>+1 when the spline runs in route order, -1 when it runs against it.</summary>
    public int Direction { get; }

    public float From => stations[0];

    public float To => stations[^1];

    /// <summary>Track level: the rail tops, where the wheels of a follower's object stand.</summary>
    public const float RailTop = 0.14f;

    public static RouteSpline Build(Scene scene, Transform parent, string name, Centerline line, IReadOnlyList<float> routeStations, Func<float, float> lateral, int direction)
    {
        var spline = scene.Create(name, "Untagged", parent).AddComponent<Spline>();
        var count = routeStations.Count;
        var cps = new SplineControlPoint[count];
        for (var k = 0; k < count; k++)
        {
            // In spline order: route order forwards, reversed backwards.
            var i = direction > 0 ? k : count - 1 - k;
            var s = routeStations[i];
            var p = line.Point(s, lateral(s));
            p.Y = RailTop;
            cps[i] = spline.AddControlPoint(p);
        }
        spline.Refresh();
        return new RouteSpline(spline, routeStations.ToArray(), cps, direction);
    }

    public bool Covers(float s) => s >= From - 0.01f && s <= To + 0.01f;

    /// <summary>Spline distance at a route distance (linear between the control points).</summary>
    public float DistanceAt(float s)
    {
        if (s <= stations[0])
        {
            return points[0].Distance + (s - stations[0]) * Direction;
        }
        for (var i = 1; i < stations.Length; i++)
        {
            if (s <= stations[i])
            {
                var t = (s - stations[i - 1]) / (stations[i] - stations[i - 1]);
                return points[i - 1].Distance + (points[i].Distance - points[i - 1].Distance) * t;
            }
        }
        return points[^1].Distance + (s - stations[^1]) * Direction;
    }

    /// <summary>The control point standing at a route distance (one must have been asked for there).</summary>
    public SplineControlPoint PointAt(float s)
    {
        for (var i = 0; i < stations.Length; i++)
        {
            if (MathF.Abs(stations[i] - s) < 0.01f)
            {
                return points[i];
            }
        }
        throw new InvalidOperationException($"spline {Spline.GameObject.Name} has no control point at route distance {s}");
    }

    /// <summary>The route-order end of the stretch: the point a train leaves it by.</summary>
    public SplineControlPoint Exit => points[^1];
}
