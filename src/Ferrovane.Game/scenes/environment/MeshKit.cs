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
        var facing = Vector3.Dot(Vector3.Cross(b - a, c - a), n) >= 0f;
        if (facing)
        {
            m.AddTriangle(i, i + 1, i + 2);
            m.AddTriangle(i, i + 2, i + 3);
        }
        else
        {
            m.AddTriangle(i, i + 2, i + 1);
            m.AddTriangle(i, i + 3, i + 2);
        }
    }

    /// <summary>The rotation about +Y that turns +Z onto a flat direction.</summary>
    public static Quaternion Yaw(Vector3 forward) =>
        Quaternion.CreateFromAxisAngle(Axes.Up, MathF.Atan2(forward.X, forward.Z));

    public static Matrix4x4 Place(Vector3 size, Quaternion rotation, Vector3 position) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public static void Box(MeshData m, Vector3 size, Quaternion rotation, Vector3 position, Rgba color) =>
        Primitives.AddBox(m, Place(size, rotation, position), color);

    /// <summary>A cylinder standing on its base at the position.</summary>
    public static void Post(MeshData m, float radius, float height, Vector3 foot, Rgba color, int sides = 8) =>
        Primitives.AddCylinder(m, Place(new Vector3(radius * 2f, height, radius * 2f), Quaternion.Identity, foot + new Vector3(0, height / 2f, 0)), color, sides);

    /// <summary>A cone standing on its base at the position.</summary>
    public static void Cone(MeshData m, float radius, float height, Vector3 foot, Rgba color, int sides = 8) =>
        Primitives.AddCone(m, Place(new Vector3(radius * 2f, height, radius * 2f), Quaternion.Identity, foot + new Vector3(0, height / 2f, 0)), color, sides);

    public static void Ball(MeshData m, Vector3 size, Vector3 centre, Rgba color, int rings = 5, int sides = 8) =>
        Primitives.AddSphere(m, Place(size, Quaternion.Identity, centre), color, rings, sides);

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
