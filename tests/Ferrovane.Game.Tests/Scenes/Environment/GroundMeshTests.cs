using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class GroundMeshTests
{
    /// <summary>
    /// The ground's quads share their corners and are flat-shaded: both triangles of a quad start at the one
    /// corner that carries the quad's look (its normal, across the whole quad, pointing up), and the ground
    /// costs little more than one vertex for every two triangles.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Ground_quads_share_corners_and_carry_their_look_on_the_first(int mission)
    {
        var scene = DrivenMission.Start(mission).Host.Scene;
        var ground = scene.FindComponents<MeshRenderer>().Select(r => r.Mesh!).Where(m => m != null && m.Name.StartsWith("Ground", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(ground);
        foreach (var m in ground)
        {
            Assert.True(m.FlatShaded, $"{m.Name} is not flat-shaded");
            Assert.True(m.VertexCount < 0.6f * m.TriangleCount, $"{m.Name}: {m.VertexCount} vertices for {m.TriangleCount} triangles");
            // The two triangles of a quad start at its first corner; together they span the quad's own area.
            var quads = new Dictionary<int, (Vector3 Area, int Triangles)>();
            for (var t = 0; t < m.TriangleCount; t++)
            {
                var first = m.Indices[3 * t];
                var (a, b, c) = (m.Positions[first], m.Positions[m.Indices[3 * t + 1]], m.Positions[m.Indices[3 * t + 2]]);
                var area = Vector3.Cross(b - a, c - a);
                quads[first] = quads.TryGetValue(first, out var q) ? (q.Area + (area.Y < 0f ? -area : area), q.Triangles + 1) : (area.Y < 0f ? -area : area, 1);
            }
            var worst = 1f;
            foreach (var (first, q) in quads)
            {
                Assert.Equal(2, q.Triangles);
                worst = MathF.Min(worst, Vector3.Dot(Vector3.Normalize(q.Area), m.Normals[first]));
            }
            Assert.True(worst > MathF.Cos(0.5f * MathF.PI / 180f), $"{m.Name}: a quad's first corner carries a normal {MathF.Acos(worst) * 180f / MathF.PI:0.0} degrees off the quad");
        }
    }
}
