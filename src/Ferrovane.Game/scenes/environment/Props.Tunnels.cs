using System.Numerics;
using Ferrovane.Engine;

namespace Ferrovane.Game;

internal static partial class Props
{
    private const float TunnelHalfWidth = 1.8f;
    private const float TunnelHeight = 3.0f;

    /// <summary>A tunnel over the line from s0 to s1: walls and roof following the line, a portal at each end, and the hill above.</summary>
    public static void Tunnel(MeshData m, Centerline line, float s0, float s1, Rgba wall, Rgba hill)
    {
        var inside = wall.Shade(0.55f);
        for (var s = s0; s < s1 - 0.01f; s += 4f)
        {
            var e = MathF.Min(s + 4f, s1);
            var (a, _, ra) = Frame(line, s);
            var (b, _, rb) = Frame(line, e);
            for (var side = -1; side <= 1; side += 2)
            {
                var a0 = a + ra * (TunnelHalfWidth * side);
                var b0 = b + rb * (TunnelHalfWidth * side);
                MeshKit.Quad(m, a0, b0, b0 + new Vector3(0, TunnelHeight, 0), a0 + new Vector3(0, TunnelHeight, 0), -ra * side, inside);
                MeshKit.Quad(m, a0 + ra * (0.6f * side), b0 + rb * (0.6f * side), b0 + rb * (0.6f * side) + new Vector3(0, TunnelHeight + 0.6f, 0), a0 + ra * (0.6f * side) + new Vector3(0, TunnelHeight + 0.6f, 0), ra * side, wall);
            }
            var up = new Vector3(0, TunnelHeight, 0);
            MeshKit.Quad(m, a - ra * TunnelHalfWidth + up, b - rb * TunnelHalfWidth + up, b + rb * TunnelHalfWidth + up, a + ra * TunnelHalfWidth + up, -Vector3.UnitY, inside.Shade(0.8f));
        }
        Portal(m, line, s0, wall);
        Portal(m, line, s1, wall);
        Hill(m, line, s0, s1, hill);
    }

    private static void Portal(MeshData m, Centerline line, float s, Rgba wall)
    {
        var (p, f, r) = Frame(line, s);
        var q = MeshKit.Yaw(f);
        var stone = wall.Shade(0.9f);
        for (var side = -1; side <= 1; side += 2)
        {
            MeshKit.Box(m, new Vector3(1.4f, TunnelHeight + 1.2f, 1.2f), q, p + r * ((TunnelHalfWidth + 0.7f) * side) + new Vector3(0, (TunnelHeight + 1.2f) / 2f, 0), stone);
        }
        MeshKit.Box(m, new Vector3(TunnelHalfWidth * 2f + 2.8f, 1.2f, 1.2f), q, p + new Vector3(0, TunnelHeight + 0.6f, 0), stone.Shade(0.92f));
        MeshKit.Box(m, new Vector3(TunnelHalfWidth * 2f + 6f, 2.2f, 0.8f), q, p + new Vector3(0, TunnelHeight + 2.3f, 0), stone.Shade(0.8f));
    }

    /// <summary>Mounds over the tunnel between its portals, highest in the middle.</summary>
    private static void Hill(MeshData m, Centerline line, float s0, float s1, Rgba hill)
    {
        var length = s1 - s0;
        var along = MathF.Min(30f, length);
        var count = Math.Max(1, (int)MathF.Ceiling((length - along) / 12f));
        for (var i = 0; i <= count; i++)
        {
            var t = count == 0 ? 0.5f : (float)i / count;
            var s = s0 + along / 2f + (length - along) * t;
            var rise = 0.6f + 0.4f * MathF.Sin(MathF.PI * t);
            var (p, f, _) = Frame(line, s);
            var size = new Vector3(34f, 18f * rise, along);
            var shape = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(MeshKit.Yaw(f)) * Matrix4x4.CreateTranslation(p + new Vector3(0, 1.5f, 0));
            Primitives.AddSphere(m, shape, hill.Shade(0.92f + 0.08f * (i % 2)), 6, 12);
        }
    }
}
