using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Engine.Tests.Rendering;

public sealed class PrimitiveShapeTests
{
    public static TheoryData<string, int, float> Shapes => new()
    {
        { "sphere", (6 + 1) * (10 + 1), -0.5f },
        { "dome", (6 / 2 + 1 + 1) * (10 + 1), -0.25f },
        { "cylinder", 2 * 11 + 2 * 11, -0.5f },
        { "cylinder without bottom", 2 * 11 + 11, -0.5f },
        { "cone", 10 + 1 + 11, -0.5f },
        { "cone without base", 10 + 1, -0.5f },
    };

    /// <summary>
    /// Round shapes share their vertices where their normals run smoothly (a cone's flat sides share its
    /// base's corners and tip), keep every face turned outwards (as the window's back-face culling needs),
    /// and leave out what was asked to stand in the ground.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Round_shapes_share_vertices_face_outwards_and_leave_out_what_is_sunk(string shape, int vertices, float lowest)
    {
        var m = new MeshData(shape);
        var bottom = !shape.Contains("without", StringComparison.Ordinal);
        switch (shape)
        {
            case "sphere" or "dome":
                Primitives.AddSphere(m, Matrix4x4.Identity, Rgba.White, 6, 10, dome: shape == "dome");
                break;
            case var s when s.StartsWith("cylinder", StringComparison.Ordinal):
                Primitives.AddCylinder(m, Matrix4x4.Identity, Rgba.White, 10, bottom);
                break;
            default:
                Primitives.AddCone(m, Matrix4x4.Identity, Rgba.White, 10, bottom);
                break;
        }

        Assert.Equal(vertices, m.VertexCount);
        Assert.InRange(m.Positions.Min(p => p.Y), lowest - 1e-4f, lowest + 0.2f);
        for (var t = 0; t < m.TriangleCount; t++)
        {
            var (a, b, c) = (m.Positions[m.Indices[3 * t]], m.Positions[m.Indices[3 * t + 1]], m.Positions[m.Indices[3 * t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f)
            {
                continue;
            }
            var centre = (a + b + c) / 3f;
            // Outwards: away from the shape's axis on the sides, up on the top, down on the bottom.
            var outward = MathF.Abs(Vector3.Normalize(face).Y) > 0.99f ? new Vector3(0f, centre.Y, 0f) : new Vector3(centre.X, 0f, centre.Z);
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape}: triangle {t} faces inwards");
        }
    }

    public static TheoryData<string, bool> Boxes => new()
    {
        { "unit", true },
        { "without bottom", false },
        { "turned, stretched and mirrored", true },
    };

    /// <summary>
    /// A box shares its eight corners among its faces and is flat-shaded: both triangles of a face start at
    /// one corner, marked flat, that carries the face's outward normal, no two faces start at the same
    /// corner, and every triangle faces outwards (a mirrored transform included).
    /// </summary>
    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_shares_its_corners_and_each_face_starts_at_a_corner_of_its_own(string box, bool bottom)
    {
        var transform = box.StartsWith("turned", StringComparison.Ordinal)
            ? Matrix4x4.CreateScale(-2f, 0.5f, 3f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(4f, 1f, -2f)
            : Matrix4x4.Identity;
        var m = new MeshData(box);
        Primitives.AddBox(m, transform, Rgba.White, bottom);
        var centre = Vector3.Transform(Vector3.Zero, transform);

        Assert.Equal(8, m.VertexCount);
        Assert.Equal(bottom ? 12 : 10, m.TriangleCount);
        var starts = new Dictionary<int, Vector3>();
        for (var t = 0; t < m.TriangleCount; t++)
        {
            var first = m.Indices[3 * t];
            var (a, b, c) = (m.Positions[first], m.Positions[m.Indices[3 * t + 1]], m.Positions[m.Indices[3 * t + 2]]);
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(m.StartsFlat(first), $"{box}: triangle {t} starts at a vertex not marked flat");
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"{box}: triangle {t} faces inwards");
            Assert.True(Vector3.Dot(face, m.Normals[first]) > 0.999f, $"{box}: triangle {t}'s first corner carries another face's normal");
            if (starts.TryGetValue(first, out var other))
            {
                Assert.True(Vector3.Dot(other, face) > 0.999f, $"{box}: two faces start at corner {first}");
            }
            starts[first] = face;
        }
        Assert.Equal(bottom ? 6 : 5, starts.Count);
    }
}
