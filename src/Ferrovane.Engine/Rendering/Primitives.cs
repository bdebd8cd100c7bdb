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

    /// <summary>Adds a unit box (-0.5..0.5) transformed by the matrix.</summary>
    public static void AddBox(MeshData m, Matrix4x4 transform, Rgba color)
    {
        Span<Vector3> normals = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Axes.Up, -Axes.Up, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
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

    /// <summary>A cylinder along +Y, height 1 and radius 0.5 before the transform; one standing in the ground may leave out its bottom.</summary>
    public static void AddCylinder(MeshData m, Matrix4x4 transform, Rgba color, int sides = 12, bool bottom = true)
    {
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, 0, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, 0, MathF.Sin(a1) * 0.5f);
            var n0 = Vector3.Normalize(p0);
            var n1 = Vector3.Normalize(p1);
            var lo = new Vector3(0, -0.5f, 0);
            var hi = new Vector3(0, 0.5f, 0);
            var a = Add(m, p0 + lo, n0, transform, color);
            var b = Add(m, p1 + lo, n1, transform, color);
            var c = Add(m, p1 + hi, n1, transform, color);
            var d = Add(m, p0 + hi, n0, transform, color);
            Quad(m, a, b, c, d, transform);
            var t0 = Add(m, hi, Axes.Up, transform, color);
            var t1 = Add(m, p0 + hi, Axes.Up, transform, color);
            var t2 = Add(m, p1 + hi, Axes.Up, transform, color);
            Tri(m, t0, t1, t2, transform);
            if (!bottom)
            {
                continue;
            }
            var b0 = Add(m, lo, -Axes.Up, transform, color);
            var b1 = Add(m, p1 + lo, -Axes.Up, transform, color);
            var b2 = Add(m, p0 + lo, -Axes.Up, transform, color);
            Tri(m, b0, b1, b2, transform);
        }
    }

    /// <summary>A cone along +Y with its base at -0.5 and tip at +0.5, base radius 0.5; one standing in the ground may leave out its base.</summary>
    public static void AddCone(MeshData m, Matrix4x4 transform, Rgba color, int sides = 12, bool bottom = true)
    {
        var tip = new Vector3(0, 0.5f, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, -0.5f, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, -0.5f, MathF.Sin(a1) * 0.5f);
            var n = Vector3.Normalize(Vector3.Cross(p1 - tip, p0 - tip));
            Tri(m, Add(m, tip, n, transform, color), Add(m, p0, n, transform, color), Add(m, p1, n, transform, color), transform);
            if (!bottom)
            {
                continue;
            }
            Tri(m, Add(m, new Vector3(0, -0.5f, 0), -Axes.Up, transform, color), Add(m, p1, -Axes.Up, transform, color), Add(m, p0, -Axes.Up, transform, color), transform);
        }
    }

    /// <summary>A sphere of radius 0.5; a dome keeps only the rings from the top to just past its middle (the rest sunk in the ground).</summary>
    public static void AddSphere(MeshData m, Matrix4x4 transform, Rgba color, int rings = 8, int sides = 12, bool dome = false)
    {
        var kept = dome ? rings / 2 + 1 : rings;
        for (var r = 0; r < kept; r++)
        {
            var t0 = MathF.PI * r / rings;
            var t1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < sides; s++)
            {
                var p0 = MathF.Tau * s / sides;
                var p1 = MathF.Tau * (s + 1) / sides;
                var a = Sph(t0, p0);
                var b = Sph(t0, p1);
                var c = Sph(t1, p1);
                var d = Sph(t1, p0);
                Quad(m, Add(m, a * 0.5f, a, transform, color), Add(m, d * 0.5f, d, transform, color), Add(m, c * 0.5f, c, transform, color), Add(m, b * 0.5f, b, transform, color), transform);
            }
        }
    }

    /// <summary>A flat quad in the XZ plane, 1 x 1, facing +Y.</summary>
    public static void AddPlane(MeshData m, Matrix4x4 transform, Rgba color)
    {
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

    private static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() < 1e-12f ? Axes.Up : Vector3.Normalize(n);

    /// <summary>Adds a quad, winding it so its face points along its normal (counter-clockwise when seen from outside).</summary>
    private static void Quad(MeshData m, int a, int b, int c, int d, Matrix4x4 t)
    {
        Tri(m, a, b, c, t);
        Tri(m, a, c, d, t);
    }

    private static void Tri(MeshData m, int a, int b, int c, Matrix4x4 t)
    {
        var pa = m.Positions[a];
        var face = Vector3.Cross(m.Positions[b] - pa, m.Positions[c] - pa);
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
