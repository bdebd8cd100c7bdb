using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The track of one spline between two spline distances, built once from its samples: near the eye a
/// ballast bed with the sleepers painted across it and the two rails built on top, cut into small cells;
/// farther away one strip of the bed's shape with the sleepers and rails painted on it, a few vertices a
/// sample. The sleepers are flat (they stood 2 cm proud of the bed and showed no sides), so painting them
/// on the near bed, taken at each pixel's centre as built ones were, leaves the picture as it was.
/// </summary>
public static class TrackMesh
{
    private const float HalfGauge = TrainModels.Gauge / 2f;
    private const float RailWidth = 0.05f;
    private const float RailHeight = 0.05f;
    private const float SleeperTop = RouteSpline.RailTop - RailHeight;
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

    /// <summary>Builds the track between two spline distances and draws it from the spline's own object: built near, painted far.</summary>
    public static void Attach(Spline spline, float from, float to, Rgba ballast)
    {
        AttachNear(spline, from, to, ballast);
        AttachFar(spline.GameObject, Strip(spline.GameObject.Name + ".TrackFar", spline, from, to, ballast));
    }

    /// <summary>The built track alone, drawn near the eye; its far strip goes into a mesh shared with other lines.</summary>
    public static void AttachNear(Spline spline, float from, float to, Rgba ballast) =>
        spline.GameObject.AddComponent(new MeshRenderer { Mesh = Build(spline.GameObject.Name + ".Track", spline, from, to, ballast), DrawTo = NearReach, Pattern = SurfacePattern.Sleepers });

    /// <summary>Draws far strips (one line's or several lines' together) on the object.</summary>
    public static void AttachFar(GameObject go, MeshData strips) =>
        go.AddComponent(new MeshRenderer { Mesh = strips, Pattern = SurfacePattern.Track, SinkWithin = SinkWithin });

    /// <summary>An empty mesh for far strips, cut into the backdrop's cells as a line's own strip is.</summary>
    public static MeshData Strips(string name) => new(name) { ReleaseAfterUpload = true, CellSize = Terrain.BackdropCell };

    /// <summary>
    /// The built track: at every sample its cross-section (the bed's foot, shoulder, shoulder, foot, then
    /// each rail's top corners and feet), shared by the spans either side of it; the mesh is flat-shaded, so
    /// each face takes its look from its first corner. The bed's pattern coordinates lay the sleepers out
    /// as the far strip paints them.
    /// </summary>
    public static MeshData Build(string name, Spline spline, float from, float to, Rgba ballast)
    {
        var m = new MeshData(name) { ReleaseAfterUpload = true, CellSize = NearCell, FlatShaded = true };
        var (points, distances) = Polyline(spline, from, to);
        if (points.Count < 2)
        {
            return m;
        }
        for (var i = 0; i < points.Count; i++)
        {
            Section(m, points, i, distances[i] - from, ballast);
            if (i > 0)
            {
                Spans(m, m.VertexCount - 2 * SectionVertices);
            }
        }
        return m;
    }

    /// <summary>Vertices of one cross-section of the built track: four of the bed, four of each rail.</summary>
    private const int SectionVertices = 12;

    /// <summary>Pattern coordinate across the line of the rails: far off the sleepers, so nothing is painted on them.</summary>
    private const float Unpainted = 9f;

    /// <summary>
    /// One cross-section. Each vertex carries the look of the face it is the first corner of, towards the
    /// next section: the foot its slope's, the left shoulder the bed top's, the right shoulder its slope's;
    /// a rail's top left corner its top's, its left foot the left side's, its top right corner the right side's.
    /// </summary>
    private static void Section(MeshData m, List<Vector3> points, int i, float along, Rgba ballast)
    {
        var r = RightAt(points, i);
        var slope = ballast.Shade(0.82f);
        var top = Ground(points[i], BallastTop);
        var foot = Ground(points[i], 0f);
        m.AddVertex(foot - r * BallastFoot, Vector3.Normalize(-r * 0.3f + Axes.Up), slope, new Vector2(-BallastFoot, along));
        m.AddVertex(top - r * BallastHalfWidth, Axes.Up, ballast, new Vector2(-BallastHalfWidth, along));
        m.AddVertex(top + r * BallastHalfWidth, Vector3.Normalize(r * 0.3f + Axes.Up), slope, new Vector2(BallastHalfWidth, along));
        m.AddVertex(foot + r * BallastFoot, Axes.Up, slope, new Vector2(BallastFoot, along));
        var down = new Vector3(0, -RailHeight, 0);
        var unpainted = new Vector2(Unpainted, along);
        for (var side = -1; side <= 1; side += 2)
        {
            var c = points[i] + r * (HalfGauge * side);
            var left = c - r * (RailWidth / 2f);
            var right = c + r * (RailWidth / 2f);
            m.AddVertex(left, Axes.Up, Rail, unpainted);
            m.AddVertex(right, r, RailSide, unpainted);
            m.AddVertex(left + down, -r, RailSide, unpainted);
            m.AddVertex(right + down, r, RailSide, unpainted);
        }
    }

    /// <summary>The faces between the section at <paramref name="at"/> and the next: the bed's three, each rail's top and sides.</summary>
    private static void Spans(MeshData m, int at)
    {
        var next = at + SectionVertices;
        Span(m, at + 0, at + 1, next + 1, next + 0);
        Span(m, at + 1, at + 2, next + 2, next + 1);
        Span(m, at + 2, at + 3, next + 3, next + 2);
        for (var rail = 4; rail < SectionVertices; rail += 4)
        {
            var (l, q, lf, qf) = (at + rail, at + rail + 1, at + rail + 2, at + rail + 3);
            var (nl, nq, nlf, nqf) = (next + rail, next + rail + 1, next + rail + 2, next + rail + 3);
            Span(m, l, q, nq, nl);
            Span(m, lf, l, nl, nlf);
            Span(m, q, qf, nqf, nq);
        }
    }

    /// <summary>One face a-b-c-d, both triangles starting at a, wound to face a's normal.</summary>
    private static void Span(MeshData m, int a, int b, int c, int d) => MeshKit.Facing(m, a, b, c, d, m.Normals[a]);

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
        var m = Strips(name);
        AddStrip(m, spline, from, to, ballast);
        return m;
    }

    /// <summary>Adds one line's far strip to <paramref name="m"/>.</summary>
    public static void AddStrip(MeshData m, Spline spline, float from, float to, Rgba ballast)
    {
        var (points, distances) = Polyline(spline, from, to);
        if (points.Count < 2)
        {
            return;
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
    }

    private static Vector3 RightAt(List<Vector3> pts, int i)
    {
        var a = pts[Math.Max(0, i - 1)];
        var b = pts[Math.Min(pts.Count - 1, i + 1)];
        var t = b - a;
        t.Y = 0f;
        return t.LengthSquared() < 1e-10f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Axes.Up, t));
    }

    private static Vector3 Ground(Vector3 p, float y) => new(p.X, y, p.Z);
}
