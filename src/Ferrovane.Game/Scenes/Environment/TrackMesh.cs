using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The track of one spline between two spline distances, built once from its samples: near the eye a
/// ballast bed with sleepers across it and the two rails on top, cut into small cells; farther away one
/// strip of the bed's shape with the sleepers and rails painted on it, a few vertices a sample.
/// </summary>
public static class TrackMesh
{
    private const float HalfGauge = TrainModels.Gauge / 2f;
    private const float RailWidth = 0.05f;
    private const float RailHeight = 0.05f;
    private const float SleeperTop = RouteSpline.RailTop - RailHeight;
    private const float SleeperHalfLength = 0.42f;
    private const float SleeperHalfWidth = 0.07f;
    private const float SleeperSpacing = 0.55f;
    private const float BallastTop = SleeperTop - 0.02f;
    private const float BallastHalfWidth = 0.62f;
    private const float BallastFoot = 0.95f;

    /// <summary>How near the eye (across the ground) the built track is drawn; the painted strip stands beyond.</summary>
    public const float NearReach = 30f;

    /// <summary>Side of the cells the built track is cut into, so that little of it is drawn past its reach.</summary>
    public const float NearCell = 30f;

    /// <summary>
    /// Where the strip's vertices sink out of sight: short of the near reach by more than a strip span
    /// (at most 6 m), so a span that sinks lies wholly under built track.
    /// </summary>
    public const float SinkWithin = NearReach - 10f;

    /// <summary>The strip lies this far under the built bed, so that where both are drawn the bed covers it.</summary>
    private const float StripDrop = 0.012f;

    private static readonly Rgba Rail = new(150, 150, 158);
    private static readonly Rgba RailSide = new(96, 88, 82);
    private static readonly Rgba Sleeper = new(92, 70, 52);

    /// <summary>Builds the track between two spline distances and draws it from the spline's own object: built near, painted far.</summary>
    public static void Attach(Spline spline, float from, float to, Rgba ballast)
    {
        var name = spline.GameObject.Name + ".Track";
        spline.GameObject.AddComponent(new MeshRenderer { Mesh = Build(name, spline, from, to, ballast), DrawTo = NearReach });
        spline.GameObject.AddComponent(new MeshRenderer { Mesh = Strip(name + "Far", spline, from, to, ballast), Pattern = SurfacePattern.Track, SinkWithin = SinkWithin });
    }

    public static MeshData Build(string name, Spline spline, float from, float to, Rgba ballast)
    {
        var m = new MeshData(name) { ReleaseAfterUpload = true, CellSize = NearCell };
        var (points, distances) = Polyline(spline, from, to);
        if (points.Count < 2)
        {
            return m;
        }
        Ballast(m, points, ballast);
        Sleepers(m, spline, from, to);
        RailPair(m, points);
        return m;
    }

    /// <summary>The spline's samples within [from, to], thinned where the line runs straight.</summary>
    private static (List<Vector3> Points, List<float> Distances) Polyline(Spline spline, float from, float to)
    {
        var samples = spline.Samples;
        var points = new List<Vector3>();
        var distances = new List<float>();
        var d = 0f;
        var lastKept = Vector3.Zero;
        var lastDir = Vector3.Zero;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i > 0)
            {
                d += Vector3.Distance(samples[i - 1], samples[i]);
            }
            if (d < from - 0.01f || d > to + 0.01f)
            {
                continue;
            }
            var last = i == samples.Length - 1 || d + 0.5f > to;
            if (points.Count >= 2 && !last)
            {
                var dir = Vector3.Normalize(samples[i] - lastKept);
                if (Vector3.Distance(samples[i], lastKept) < 6f && Vector3.Dot(dir, lastDir) > 0.99985f)
                {
                    continue;
                }
            }
            if (points.Count > 0)
            {
                lastDir = Vector3.Normalize(samples[i] - lastKept);
            }
            points.Add(samples[i]);
            distances.Add(d);
            lastKept = samples[i];
        }
        return (points, distances);
    }

    /// <summary>
    /// The far track: the bed's cross-section (foot, shoulder, shoulder, foot) at every sample, with pattern
    /// coordinates across the line and along it from the first sleeper's spacing, as the built track lays them.
    /// </summary>
    public static MeshData Strip(string name, Spline spline, float from, float to, Rgba ballast)
    {
        // Four vertices a sample: big cells keep its draws few.
        var m = new MeshData(name) { ReleaseAfterUpload = true, CellSize = Terrain.BackdropCell };
        var (points, distances) = Polyline(spline, from, to);
        if (points.Count < 2)
        {
            return m;
        }
        for (var i = 0; i < points.Count; i++)
        {
            var r = RightAt(points, i);
            var along = distances[i] - from;
            var foot = Ground(points[i], -StripDrop / 2f);
            var top = Ground(points[i], BallastTop - StripDrop);
            var at = m.VertexCount;
            m.AddVertex(foot - r * BallastFoot, Axes.Up, ballast, new Vector2(-BallastFoot, along));
            m.AddVertex(top - r * BallastHalfWidth, Axes.Up, ballast, new Vector2(-BallastHalfWidth, along));
            m.AddVertex(top + r * BallastHalfWidth, Axes.Up, ballast, new Vector2(BallastHalfWidth, along));
            m.AddVertex(foot + r * BallastFoot, Axes.Up, ballast, new Vector2(BallastFoot, along));
            if (i > 0)
            {
                for (var k = 0; k < 3; k++)
                {
                    var a = at - 4 + k;
                    MeshKit.Facing(m, a, a + 1, at + k + 1, at + k, Axes.Up);
                }
            }
        }
        return m;
    }

    private static Vector3 RightAt(List<Vector3> pts, int i)
    {
        var a = pts[Math.Max(0, i - 1)];
        var b = pts[Math.Min(pts.Count - 1, i + 1)];
        var t = b - a;
        t.Y = 0f;
        return t.LengthSquared() < 1e-10f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Axes.Up, t));
    }

    private static void Ballast(MeshData m, List<Vector3> pts, Rgba color)
    {
        var top = color;
        var slope = color.Shade(0.82f);
        for (var i = 0; i + 1 < pts.Count; i++)
        {
            var r0 = RightAt(pts, i);
            var r1 = RightAt(pts, i + 1);
            var p0 = Ground(pts[i], BallastTop);
            var p1 = Ground(pts[i + 1], BallastTop);
            MeshKit.Quad(m, p0 - r0 * BallastHalfWidth, p1 - r1 * BallastHalfWidth, p1 + r1 * BallastHalfWidth, p0 + r0 * BallastHalfWidth, Axes.Up, top);
            for (var s = -1; s <= 1; s += 2)
            {
                var e0 = p0 + r0 * (BallastHalfWidth * s);
                var e1 = p1 + r1 * (BallastHalfWidth * s);
                var f0 = Ground(pts[i], 0f) + r0 * (BallastFoot * s);
                var f1 = Ground(pts[i + 1], 0f) + r1 * (BallastFoot * s);
                var n = Vector3.Normalize(r0 * s * 0.3f + Axes.Up);
                MeshKit.Quad(m, e0, e1, f1, f0, n, slope);
            }
        }
    }

    private static void Sleepers(MeshData m, Spline spline, float from, float to)
    {
        var y = SleeperTop;
        for (var d = from + SleeperSpacing / 2f; d < to; d += SleeperSpacing)
        {
            var c = Ground(spline.PositionAt(d), y);
            var t = spline.TangentAt(d);
            t.Y = 0f;
            t = Vector3.Normalize(t);
            var r = Vector3.Cross(Axes.Up, t);
            var a = c - r * SleeperHalfLength - t * SleeperHalfWidth;
            var b = c + r * SleeperHalfLength - t * SleeperHalfWidth;
            var e = c + r * SleeperHalfLength + t * SleeperHalfWidth;
            var f = c - r * SleeperHalfLength + t * SleeperHalfWidth;
            MeshKit.Quad(m, a, b, e, f, Axes.Up, Sleeper);
        }
    }

    private static void RailPair(MeshData m, List<Vector3> pts)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i + 1 < pts.Count; i++)
            {
                var r0 = RightAt(pts, i);
                var r1 = RightAt(pts, i + 1);
                var c0 = pts[i] + r0 * (HalfGauge * side);
                var c1 = pts[i + 1] + r1 * (HalfGauge * side);
                RailSpan(m, c0, c1, r0, r1);
            }
        }
    }

    /// <summary>One span of rail: its top and both sides.</summary>
    private static void RailSpan(MeshData m, Vector3 c0, Vector3 c1, Vector3 r0, Vector3 r1)
    {
        var h = RailWidth / 2f;
        var down = new Vector3(0, -RailHeight, 0);
        var l0 = c0 - r0 * h;
        var l1 = c1 - r1 * h;
        var q0 = c0 + r0 * h;
        var q1 = c1 + r1 * h;
        MeshKit.Quad(m, l0, l1, q1, q0, Axes.Up, Rail);
        MeshKit.Quad(m, l0, l1, l1 + down, l0 + down, -r0, RailSide);
        MeshKit.Quad(m, q0, q1, q1 + down, q0 + down, r0, RailSide);
    }

    private static Vector3 Ground(Vector3 p, float y) => new(p.X, y, p.Z);
}
