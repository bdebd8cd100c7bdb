using System.Numerics;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Desktop.Tests.Rendering;

/// <summary>
/// Mission 34's desert, driven by the autopilot and seen through the camera it is driven with: wherever the
/// far plane cuts the foot of a landmark's wall, nothing of its top may show above the cut.
/// </summary>
public sealed class FarFadeTests
{
    private const int Mission = 34;
    private const int EveryFrames = 30;

    /// <summary>Less than half a step of an 8-bit colour left of a point: it cannot be told from what lies behind it.</summary>
    private const float Unseen = 0.5f / 255f;

    private static readonly Lazy<(List<ViewPoint> Views, List<(Vector3 Foot, Vector3 Top)> Walls)> Route = new(Drive);

    /// <summary>Every quality level, 0 (the shortest draw distance) to 5 (the camera's own reach).</summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(0, 6));

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_landmark_shows_its_top_while_the_far_plane_cuts_its_foot(int quality)
    {
        var (views, walls) = Route.Value;
        var profile = QualityProfile.For(quality);
        var cutFeet = 0;
        var floating = new List<string>();
        foreach (var view in views)
        {
            var eye = RenderSpace.Point(view.Position);
            var forward = Vector3.Normalize(RenderSpace.Direction(view.Forward));
            var far = profile.FarLimit(view.Near, view.Far);
            var fade = FarFade.For(far);
            var sides = Matrix4x4.CreateLookAt(eye, eye + forward, RenderSpace.Direction(view.Up))
                * Matrix4x4.CreatePerspectiveFieldOfView(view.FieldOfView * MathUtil.Deg2Rad, 1280f / 720f, view.Near, far);
            foreach (var (foot, top) in walls)
            {
                // The renderer's far plane is the far limit or nearer, pulled in no nearer than anything it
                // draws, so a point of a drawn landmark is cut exactly where its depth passes the far limit.
                var topDepth = Vector3.Dot(top - eye, forward);
                if (Vector3.Dot(foot - eye, forward) <= far || topDepth > far || !OnView(sides, top))
                {
                    continue;
                }
                cutFeet++;
                var left = fade.Left(Vector3.Distance(top, eye));
                if (left >= Unseen)
                {
                    floating.Add($"top {top} seen from {eye}: foot cut at {far:0} m, {left:P1} of the top still shows");
                }
            }
        }
        Assert.True(floating.Count == 0, $"{floating.Count} landmark tops hang in the sky at quality {quality}, e.g. {string.Join("; ", floating.Take(3))}");
        if (quality <= 2)
        {
            // The route does bring walls to the end of the low levels' view: the fade is what hides them.
            Assert.True(cutFeet > 0, $"no landmark's foot was cut at quality {quality}: the route checked nothing");
        }
    }

    [Fact]
    public void The_fade_leaves_all_before_its_start_and_nothing_from_the_far_limit_on()
    {
        var near = FarFade.For(220f);
        Assert.Equal([1f, 1f, 0.5f, 0f, 0f], new[] { 0f, 165f, 192.5f, 220f, 900f }.Select(d => near.Left(d)));
        // A far limit of the top quality fades over its last 100 m only, so the outlines before it stay.
        var far = FarFade.For(1500f);
        Assert.Equal([1f, 1f, 0.5f, 0f], new[] { 1000f, 1400f, 1450f, 1500f }.Select(d => far.Left(d)));
        Assert.Equal(1f, FarFade.None.Left(1e6f));
    }

    private static bool OnView(Matrix4x4 viewProjection, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        return clip.W > 0f && MathF.Abs(clip.X) <= clip.W && MathF.Abs(clip.Y) <= clip.W;
    }

    /// <summary>The views along the run, and every wall of the landmarks (in raylib's space): its foot and its top.</summary>
    private static (List<ViewPoint>, List<(Vector3, Vector3)>) Drive()
    {
        var views = new List<ViewPoint>();
        var walls = new List<(Vector3, Vector3)>();
        var frame = 0;
        var options = new SimulationOptions
        {
            Mission = Mission,
            Prepare = host => host.Stepped += () =>
            {
                if (++frame % EveryFrames == 0 && CameraPicker.Active(host.Scene) is { } camera)
                {
                    views.Add(ViewPoint.Of(camera));
                }
            },
        };
        var result = MissionSimulator.Run(options, new TestServices().Build(), host => walls.AddRange(Walls(host.Scene)));
        Assert.Equal("completed", result.Outcome);
        return (views, walls);
    }

    /// <summary>
    /// Every point of a landmark that stands more than 10 m above its foot, with its foot: the point straight
    /// below it at the landmark's lowest (a landmark is one connected piece of its mesh).
    /// </summary>
    private static IEnumerable<(Vector3, Vector3)> Walls(Scene scene)
    {
        var landmarks = scene.FindComponents<MeshRenderer>().Where(r => r.Mesh?.Name.StartsWith("Landmarks", StringComparison.Ordinal) == true).ToList();
        Assert.NotEmpty(landmarks);
        foreach (var r in landmarks)
        {
            var mesh = r.Mesh!;
            var points = mesh.Positions.Select(p => RenderSpace.Point(Vector3.Transform(p, r.Transform.WorldMatrix))).ToArray();
            var piece = Pieces(mesh);
            var lowest = new Dictionary<int, float>();
            for (var i = 0; i < points.Length; i++)
            {
                lowest[piece[i]] = MathF.Min(lowest.GetValueOrDefault(piece[i], float.MaxValue), points[i].Y);
            }
            foreach (var (p, i) in points.Select((p, i) => (p, i)).Where(x => x.p.Y - lowest[piece[x.i]] > 10f))
            {
                yield return (p with { Y = lowest[piece[i]] }, p);
            }
        }
    }

    /// <summary>Which connected piece of the mesh each vertex belongs to (the root of its triangles' union).</summary>
    private static int[] Pieces(MeshData mesh)
    {
        var parent = Enumerable.Range(0, mesh.VertexCount).ToArray();
        int Root(int v) => parent[v] == v ? v : parent[v] = Root(parent[v]);
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            parent[Root(mesh.Indices[t + 1])] = Root(mesh.Indices[t]);
            parent[Root(mesh.Indices[t + 2])] = Root(mesh.Indices[t]);
        }
        return Enumerable.Range(0, parent.Length).Select(Root).ToArray();
    }
}
