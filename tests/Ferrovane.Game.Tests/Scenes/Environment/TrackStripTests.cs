using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class TrackStripTests
{
    private static readonly Rgba Ballast = new(120, 118, 112);
    private static readonly Rgba SleeperColour = new(92, 70, 52);

    /// <summary>
    /// The far track's painted sleepers fall where the built track lays its sleepers (so the hand-over at
    /// the near reach does not shift them), whatever distance the track starts at, and the painted strip
    /// lies under the built bed everywhere, so where both are drawn the built one covers it. It costs a
    /// small share of the built track's vertices.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(1, 37.3f)]
    [InlineData(22, 12.9f)]
    public void Painted_sleepers_fall_on_the_built_ones_and_the_strip_lies_under_the_bed(int mission, float from)
    {
        var spline = DrivenMission.Start(mission).Host.Scene.FindComponents<Spline>().First(s => s.GameObject.ActiveInHierarchy && s.Length > from + 300f);
        var to = from + 300f;
        var built = TrackMesh.Build("built", spline, from, to, Ballast);
        var strip = TrackMesh.Strip("strip", spline, from, to, Ballast);

        Assert.True(strip.VertexCount * 8 < built.VertexCount, $"{strip.VertexCount} strip vertices against {built.VertexCount} built");
        var worst = (Off: 0f, At: 0f);
        foreach (var centre in SleeperCentres(built))
        {
            if (AlongAt(strip, centre) is not float along)
            {
                continue;
            }
            var off = MathF.Abs(along / 0.55f - MathF.Floor(along / 0.55f) - 0.5f) * 0.55f;
            worst = off > worst.Off ? (off, along) : worst;
        }
        Assert.True(worst.Off < 0.03f, $"a painted sleeper lies {worst.Off:0.000} m off a built one, {worst.At:0.0} m along");
        var bedTop = built.Positions.Where((p, i) => built.Colors[i].Equals(Ballast)).Max(p => p.Y);
        Assert.All(strip.Positions, p => Assert.True(p.Y < bedTop && p.Y < 0.07f));
        Assert.Equal(strip.VertexCount, strip.Patterns.Count);
    }

    /// <summary>The centre of every sleeper quad (four vertices of the sleeper colour).</summary>
    private static IEnumerable<Vector3> SleeperCentres(MeshData m)
    {
        for (var i = 0; i + 3 < m.VertexCount; i += 4)
        {
            if (m.Colors[i].Equals(SleeperColour) && m.Colors[i + 3].Equals(SleeperColour))
            {
                yield return (m.Positions[i] + m.Positions[i + 1] + m.Positions[i + 2] + m.Positions[i + 3]) / 4f;
            }
        }
    }

    /// <summary>The strip's along-the-line coordinate at a point on the line, between the two cross-sections it falls between; null past either end of the strip.</summary>
    private static float? AlongAt(MeshData strip, Vector3 p)
    {
        var best = (Distance: float.MaxValue, Along: (float?)null);
        for (var k = 0; k + 7 < strip.VertexCount; k += 4)
        {
            var a = Flat((strip.Positions[k + 1] + strip.Positions[k + 2]) / 2f);
            var b = Flat((strip.Positions[k + 5] + strip.Positions[k + 6]) / 2f);
            var raw = Vector2.Dot(Flat(p) - a, b - a) / MathF.Max(1e-6f, (b - a).LengthSquared());
            var t = Math.Clamp(raw, 0f, 1f);
            var d = Vector2.Distance(Flat(p), a + (b - a) * t);
            if (d < best.Distance)
            {
                var outside = (k == 0 && raw < 0f) || (k + 8 >= strip.VertexCount && raw > 1f);
                best = (d, outside ? null : strip.Patterns[k].Y + (strip.Patterns[k + 4].Y - strip.Patterns[k].Y) * t);
            }
        }
        return best.Along;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
