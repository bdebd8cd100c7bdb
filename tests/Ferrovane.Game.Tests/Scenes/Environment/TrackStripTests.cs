using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class TrackStripTests
{
    private static readonly Rgba Ballast = new(120, 118, 112);
    private const float SleeperSpacing = 0.55f;

    /// <summary>
    /// The near bed paints its sleepers where the built track used to lay them, and the far strip paints
    /// them in the same places (so the hand-over at the near reach does not shift them), whatever distance
    /// the track starts at; the painted strip lies under the built bed everywhere, so where both are drawn
    /// the built one covers it. The built track costs a few vertices a metre, the strip fewer.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(1, 37.3f)]
    [InlineData(22, 12.9f)]
    public void Painted_sleepers_fall_where_built_ones_stood_and_the_strip_lies_under_the_bed(int mission, float from)
    {
        var spline = DrivenMission.Start(mission).Host.Scene.FindComponents<Spline>().First(s => s.GameObject.ActiveInHierarchy && s.Length > from + 300f);
        var to = from + 300f;
        var built = TrackMesh.Build("built", spline, from, to, Ballast);
        var strip = TrackMesh.Strip("strip", spline, from, to, Ballast);

        Assert.True(built.VertexCount < 3f * (to - from), $"{built.VertexCount} built vertices over {to - from} m");
        Assert.True(strip.VertexCount < built.VertexCount, $"{strip.VertexCount} strip vertices against {built.VertexCount} built");
        Assert.True(built.FlatShaded);
        Assert.Equal(built.VertexCount, built.Patterns.Count);
        var worst = (Off: 0f, At: 0f);
        var found = 0;
        for (var d = from + SleeperSpacing / 2f; d < to; d += SleeperSpacing)
        {
            var centre = spline.PositionAt(d);
            foreach (var (mesh, stride) in new[] { (built, 12), (strip, 4) })
            {
                if (AlongAt(mesh, stride, centre) is not float along)
                {
                    continue;
                }
                var off = MathF.Abs(along / SleeperSpacing - MathF.Floor(along / SleeperSpacing) - 0.5f) * SleeperSpacing;
                worst = off > worst.Off ? (off, along) : worst;
                found++;
            }
        }
        Assert.True(found > 900, $"only {found} sleepers found on the two meshes");
        Assert.True(worst.Off < 0.03f, $"a painted sleeper lies {worst.Off:0.000} m off where a built one stood, {worst.At:0.0} m along");
        var bedTop = built.Positions.Where((p, i) => built.Colors[i].Equals(Ballast)).Max(p => p.Y);
        Assert.All(strip.Positions, p => Assert.True(p.Y < bedTop && p.Y < 0.07f));
        Assert.Equal(strip.VertexCount, strip.Patterns.Count);
    }

    /// <summary>
    /// The eight lines beside the pole draw their far strips as one mesh: each line's strip is in it (the
    /// same vertices in the same places as its own strip), and no line has a far strip of its own besides.
    /// </summary>
    [Fact]
    public void The_pole_lines_far_strips_are_one_mesh_holding_every_lines_strip()
    {
        var scene = DrivenMission.Start(3).Host.Scene;
        var far = scene.FindComponents<MeshRenderer>().Where(r => r.Mesh != null && r.Mesh.Name.Contains("OtherLine", StringComparison.Ordinal)
            && r.Mesh.Name.EndsWith("TrackFar", StringComparison.Ordinal)).ToList();
        var lines = scene.FindComponents<Spline>().Where(s => s.GameObject.Name.Contains(".OtherLine", StringComparison.Ordinal)).ToList();

        var merged = Assert.Single(far, r => r.GameObject.ActiveInHierarchy);
        Assert.Equal(SurfacePattern.Track, merged.Pattern);
        var active = lines.Where(s => s.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(8, active.Count);
        var at = 0;
        foreach (var line in active)
        {
            var own = TrackMesh.Strip("own", line, 0f, line.Length, Ballast);
            Assert.True(own.VertexCount > 0, line.GameObject.Name);
            Assert.Equal(own.Positions, merged.Mesh!.Positions.Skip(at).Take(own.VertexCount));
            at += own.VertexCount;
        }
        Assert.Equal(at, merged.Mesh!.VertexCount);
        Assert.Equal(at, merged.Mesh.Patterns.Count);
    }

    /// <summary>Every line's built track paints its sleepers (a renderer without the pattern would show a bare bed).</summary>
    [Fact]
    public void Every_built_track_paints_its_sleepers()
    {
        var renderers = DrivenMission.Start(3).Host.Scene.FindComponents<MeshRenderer>()
            .Where(r => r.Mesh != null && r.Mesh.Name.EndsWith(".Track", StringComparison.Ordinal)).ToList();

        Assert.Contains(renderers, r => r.Mesh!.Name.Contains("OtherLine", StringComparison.Ordinal));
        Assert.All(renderers, r => Assert.Equal(SurfacePattern.Sleepers, r.Pattern));
        Assert.All(renderers, r => Assert.Equal(r.Mesh!.VertexCount, r.Mesh.Patterns.Count));
    }

    /// <summary>
    /// A track mesh's along-the-line coordinate at a point on the line, between the two cross-sections it
    /// falls between (each <paramref name="stride"/> vertices, the bed's foot, shoulder, shoulder, foot
    /// first); null past either end.
    /// </summary>
    private static float? AlongAt(MeshData strip, int stride, Vector3 p)
    {
        var best = (Distance: float.MaxValue, Along: (float?)null);
        for (var k = 0; k + stride + 3 < strip.VertexCount; k += stride)
        {
            var a = Flat((strip.Positions[k + 1] + strip.Positions[k + 2]) / 2f);
            var b = Flat((strip.Positions[k + stride + 1] + strip.Positions[k + stride + 2]) / 2f);
            var raw = Vector2.Dot(Flat(p) - a, b - a) / MathF.Max(1e-6f, (b - a).LengthSquared());
            var t = Math.Clamp(raw, 0f, 1f);
            var d = Vector2.Distance(Flat(p), a + (b - a) * t);
            if (d < best.Distance)
            {
                var outside = (k == 0 && raw < 0f) || (k + 2 * stride >= strip.VertexCount && raw > 1f);
                best = (d, outside ? null : strip.Patterns[k].Y + (strip.Patterns[k + stride].Y - strip.Patterns[k].Y) * t);
            }
        }
        return best.Along;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
