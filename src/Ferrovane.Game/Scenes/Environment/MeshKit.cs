using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Small mesh helpers for the environment: quads wound to face their normal, and placed primitives.</summary>
internal static class MeshKit
{
    /// <summary>A quad a-b-c-d (in order around its edge) facing the given normal.</summary>
    public static void Quad(MeshData m, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n, Rgba color)
    {
        var i = m.AddVertex(a, n, color);
        m.AddVertex(b, n, color);
        m.AddVertex(c, n, color);
        m.AddVertex(d, n, color);
        Facing(m, i, i + 1, i + 2, i + 3, n);
    }

    /// <summary>Two triangles over the vertices a-b-c-d (in order around their edge), wound to face the normal.</summary>
    public static void Facing(MeshData m, int a, int b, int c, int d, Vector3 n)
    {
        var p = m.Positions;
        if (Vector3.Dot(Vector3.Cross(p[b] - p[a], p[c] - p[a]), n) >= 0f)
        {
            m.AddTriangle(a, b, c);
            m.AddTriangle(a, c, d);
        }
        else
        {
            m.AddTriangle(a, c, b);
            m.AddTriangle(a, d, c);
        }
    }

    /// <summary>The rotation about +Y that turns +Z onto a flat direction.</summary>
    public static Quaternion Yaw(Vector3 forward) =>
        Quaternion.CreateFromAxisAngle(Axes.Up, MathF.Atan2(forward.X, forward.Z));

    public static Matrix4x4 Place(Vector3 size, Quaternion rotation, Vector3 position) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public static void Box(MeshData m, Vector3 size, Quaternion rotation, Vector3 position, Rgba color, bool bottom = true) =>
        Primitives.AddBox(m, Place(size, rotation, position), color, bottom);

    /// <summary>A box whose faces have vertices of their own, for coordinates laid out face by face.</summary>
    public static void FacedBox(MeshData m, Vector3 size, Quaternion rotation, Vector3 position, Rgba color, bool bottom = true) =>
        Primitives.AddFacedBox(m, Place(size, rotation, position), color, bottom);

    /// <summary>A cylinder standing on its base at the position; <paramref name="bottom"/> false when the base is sunk out of sight.</summary>
    public static void Post(MeshData m, float radius, float height, Vector3 foot, Rgba color, int sides = 8, bool bottom = true) =>
        Primitives.AddCylinder(m, Place(new Vector3(radius * 2f, height, radius * 2f), Quaternion.Identity, foot + new Vector3(0, height / 2f, 0)), color, sides, bottom);

    /// <summary>A cone standing on its base at the position; <paramref name="bottom"/> false when the base is sunk out of sight.</summary>
    public static void Cone(MeshData m, float radius, float height, Vector3 foot, Rgba color, int sides = 8, bool bottom = true) =>
        Primitives.AddCone(m, Place(new Vector3(radius * 2f, height, radius * 2f), Quaternion.Identity, foot + new Vector3(0, height / 2f, 0)), color, sides, bottom);

    /// <summary>An ellipsoid; a dome when its lower half stands in the ground.</summary>
    public static void Ball(MeshData m, Vector3 size, Vector3 centre, Rgba color, int rings = 5, int sides = 8, bool dome = false) =>
        Primitives.AddSphere(m, Place(size, Quaternion.Identity, centre), color, rings, sides, dome);

    /// <summary>Mixes two colours (t from 0 to 1).</summary>
    public static Rgba Mix(Rgba a, Rgba b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new Rgba(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }
}
