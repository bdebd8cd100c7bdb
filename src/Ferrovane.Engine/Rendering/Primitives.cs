using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Rendering;

/// <summary>Builders for the primitive meshes (box, cylinder, sphere, cone, plane), centred at the origin.</summary>
public static class Primitives
{
    public static MeshData Box(Vector3 size, Rgba color, string name = "box")
    {
        var m = new MeshData(name);
        AddBox(m, Matrix4x4.CreateScale(size), color);
        return m;
    }

    /// <summary>
    /// Each face of a box: its normal, then its corners in order round it (bit 0 x, bit 1 y, bit 2 z), the
    /// first being the corner that carries the face's look. No two faces start at the same corner.
    /// </summary>
    private static readonly (Vector3 Normal, int A, int B, int C, int D)[] BoxFaces =
    [
        (-Vector3.UnitX, 0b000, 0b010, 0b110, 0b100),
        (Vector3.UnitX, 0b111, 0b101, 0b001, 0b011),
        (-Axes.Up, 0b001, 0b101, 0b100, 0b000),
        (Axes.Up, 0b010, 0b011, 0b111, 0b110),
        (-Vector3.UnitZ, 0b011, 0b001, 0b000, 0b010),
        (Vector3.UnitZ, 0b100, 0b101, 0b111, 0b110),
    ];

    /// <summary>The normal each corner carries: the face it starts (the two corners that start none take one of theirs).</summary>
    private static readonly Vector3[] CornerNormals =
    [
        -Vector3.UnitX, -Axes.Up, Axes.Up, -Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX, Axes.Up, Vector3.UnitX,
    ];

    /// <summary>
    /// Adds a unit box (-0.5..0.5) transformed by the matrix; one standing on the ground may leave out its
    /// bottom. Its faces are flat-shaded, each from the corner it starts at, so the box has eight vertices.
    /// </summary>
    public static void AddBox(MeshData m, Matrix4x4 transform, Rgba color, bool bottom = true)
    {
        var first = m.VertexCount;
        for (var k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) - 0.5f, ((k >> 1) & 1) - 0.5f, ((k >> 2) & 1) - 0.5f);
            m.AddFlatVertex(Vector3.Transform(corner, transform), SafeNormal(Vector3.TransformNormal(CornerNormals[k], transform)), color);
        }
        foreach (var (n, a, b, c, d) in BoxFaces)
        {
            if (bottom || n.Y > -0.5f)
            {
                FlatQuad(m, first + a, first + b, first + c, first + d);
            }
        }
    }

    /// <summary>
    /// A unit box as <see cref="AddBox"/>, but each face with four vertices of its own, for a box whose faces
    /// carry coordinates of their own (a surface pattern laid out face by face).
    /// </summary>
    public static void AddFacedBox(MeshData m, Matrix4x4 transform, Rgba color, bool bottom = true)
    {
        Span<Vector3> normals = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Axes.Up, -Axes.Up, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            if (!bottom && n.Y < -0.5f)
            {
                continue;
            }
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Axes.Up;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var a = Add(m, c - u * 0.5f - v * 0.5f, n, transform, color);
            var b = Add(m, c + u * 0.5f - v * 0.5f, n, transform, color);
            var d = Add(m, c + u * 0.5f + v * 0.5f, n, transform, color);
            var e = Add(m, c - u * 0.5f + v * 0.5f, n, transform, color);
            Quad(m, a, b, d, e, transform);
        }
    }

    /// <summary>Two triangles over a-b-c-d, both starting at a and wound to face a's normal.</summary>
    private static void FlatQuad(MeshData m, int a, int b, int c, int d)
    {
        FlatTri(m, a, b, c);
        FlatTri(m, a, c, d);
    }

    /// <summary>A triangle starting at a, wound to face a's normal (the others' belong to their own faces).</summary>
    private static void FlatTri(MeshData m, int a, int b, int c)
    {
        var p = m.Positions;
        if (Vector3.Dot(Vector3.Cross(p[b] - p[a], p[c] - p[a]), m.Normals[a]) >= 0f)
        {
            m.AddTriangle(a, b, c);
        }
        else
        {
            m.AddTriangle(a, c, b);
        }
    }

    /// <summary>
    /// A cylinder along +Y, height 1 and radius 0.5 before the transform; one standing in the ground may
    /// leave out its bottom. The round side shares its vertices (its normals run smoothly round), and so do
    /// the flat ends.
    /// </summary>
    public static void AddCylinder(MeshData m, Matrix4x4 transform, Rgba color, int sides = 12, bool bottom = true)
    {
        var lo = new Vector3(0, -0.5f, 0);
        var hi = new Vector3(0, 0.5f, 0);
        var side = m.VertexCount;
        for (var i = 0; i <= sides; i++)
        {
            var p = Ring(i, sides);
            var n = Vector3.Normalize(p);
            Add(m, p + lo, n, transform, color);
            Add(m, p + hi, n, transform, color);
        }
        for (var i = 0; i < sides; i++)
        {
            var k = side + 2 * i;
            Quad(m, k, k + 2, k + 3, k + 1, transform);
        }
        Cap(m, hi, Axes.Up, sides, transform, color);
        if (bottom)
        {
            Cap(m, lo, -Axes.Up, sides, transform, color);
        }
    }

    /// <summary>
    /// A cone along +Y with its base at -0.5 and tip at +0.5, base radius 0.5; one standing in the ground may
    /// leave out its base. Each side is flat-shaded from the corner of the base it starts at, so the sides
    /// share the base's corners and the tip; the base shares its vertices.
    /// </summary>
    public static void AddCone(MeshData m, Matrix4x4 transform, Rgba color, int sides = 12, bool bottom = true)
    {
        var tip = new Vector3(0, 0.5f, 0);
        var down = new Vector3(0, -0.5f, 0);
        var first = m.VertexCount;
        for (var i = 0; i < sides; i++)
        {
            var p0 = Ring(i, sides) + down;
            var p1 = Ring(i + 1, sides) + down;
            var n = Vector3.Normalize(Vector3.Cross(p1 - tip, p0 - tip));
            m.AddFlatVertex(Vector3.Transform(p0, transform), SafeNormal(Vector3.TransformNormal(n, transform)), color);
        }
        var top = Add(m, tip, Axes.Up, transform, color);
        for (var i = 0; i < sides; i++)
        {
            FlatTri(m, first + i, first + (i + 1) % sides, top);
        }
        if (bottom)
        {
            Cap(m, down, -Axes.Up, sides, transform, color);
        }
    }

    /// <summary>A sphere of radius 0.5 sharing its vertices; a dome keeps only the rings from the top to just past its middle (the rest sunk in the ground).</summary>
    public static void AddSphere(MeshData m, Matrix4x4 transform, Rgba color, int rings = 8, int sides = 12, bool dome = false)
    {
        var kept = dome ? rings / 2 + 1 : rings;
        var first = m.VertexCount;
        for (var r = 0; r <= kept; r++)
        {
            for (var s = 0; s <= sides; s++)
            {
                var n = Sph(MathF.PI * r / rings, MathF.Tau * s / sides);
                Add(m, n * 0.5f, n, transform, color);
            }
        }
        for (var r = 0; r < kept; r++)
        {
            for (var s = 0; s < sides; s++)
            {
                var a = first + r * (sides + 1) + s;
                var d = a + sides + 1;
                Quad(m, a, d, d + 1, a + 1, transform);
            }
        }
    }

    /// <summary>A flat disc closing a cylinder or cone at the height of the centre: a fan round it.</summary>
    private static void Cap(MeshData m, Vector3 centre, Vector3 normal, int sides, Matrix4x4 transform, Rgba color)
    {
        var c = Add(m, centre, normal, transform, color);
        for (var i = 0; i < sides; i++)
        {
            Add(m, Ring(i, sides) + centre, normal, transform, color);
        }
        for (var i = 0; i < sides; i++)
        {
            Tri(m, c, c + 1 + i, c + 1 + (i + 1) % sides, transform);
        }
    }

    /// <summary>Point i of a circle of radius 0.5 in the XZ plane divided into so many sides.</summary>
    private static Vector3 Ring(int i, int sides)
    {
        var a = MathF.Tau * i / sides;
        return new Vector3(MathF.Cos(a) * 0.5f, 0, MathF.Sin(a) * 0.5f);
    }

    /// <summary>A flat quad in the XZ plane, 1 x 1, facing +Y.</summary>
    public static void AddPlane(MeshData m, Matrix4x4 transform, Rgba color)
    {
        // Only the +Y side gets triangles; the plane has no underside.
        var n = Axes.Up;
        var a = Add(m, new Vector3(-0.5f, 0, -0.5f), n, transform, color);
        var b = Add(m, new Vector3(-0.5f, 0, 0.5f), n, transform, color);
        var c = Add(m, new Vector3(0.5f, 0, 0.5f), n, transform, color);
        var d = Add(m, new Vector3(0.5f, 0, -0.5f), n, transform, color);
        Quad(m, a, b, c, d, transform);
    }

    private static Vector3 Sph(float theta, float phi) =>
        new(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));

    private static int Add(MeshData m, Vector3 p, Vector3 n, Matrix4x4 t, Rgba c) =>
        m.AddVertex(Vector3.Transform(p, t), SafeNormal(Vector3.TransformNormal(n, t)), c);

    /// <summary>
    /// A matrix that flattens an axis can shrink a normal to zero, and normalizing that would give
    /// NaN; up is used instead.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() < 1e-12f ? Axes.Up : Vector3.Normalize(n);

    /// <summary>Adds a quad, winding it so its face points along its normal (counter-clockwise when seen from outside).</summary>
    private static void Quad(MeshData m, int a, int b, int c, int d, Matrix4x4 t)
    {
        // Splits along the a-c diagonal, so the four corners must be given in order around the
        // edge.
        Tri(m, a, b, c, t);
        Tri(m, a, c, d, t);
    }

    private static void Tri(MeshData m, int a, int b, int c, Matrix4x4 t)
    {
        var pa = m.Positions[a];
        // Uses the transformed positions, so a mirroring matrix, which reverses the winding, is
        // corrected too.
        var face = Vector3.Cross(m.Positions[b] - pa, m.Positions[c] - pa);
        // A negative dot product means the face looks away from its normals, and swapping b and c
        // turns it round. A triangle without area gives 0 and keeps the given order.
        if (Vector3.Dot(face, m.Normals[a] + m.Normals[b] + m.Normals[c]) < 0f)
        {
            m.AddTriangle(a, c, b);
        }
        else
        {
            m.AddTriangle(a, b, c);
        }
    }
}
