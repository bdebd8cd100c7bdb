using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

internal static partial class Props
{
    private const float TunnelHalfWidth = 1.8f;
    private const float TunnelHeight = 3.0f;
    private const float WallThickness = 0.6f;
    private const float FloorHeight = 0.03f;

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
                MeshKit.Quad(m, a0 + ra * (WallThickness * side), b0 + rb * (WallThickness * side), b0 + rb * (WallThickness * side) + new Vector3(0, TunnelHeight + WallThickness, 0), a0 + ra * (WallThickness * side) + new Vector3(0, TunnelHeight + WallThickness, 0), ra * side, wall);
            }
            var up = new Vector3(0, TunnelHeight, 0);
            MeshKit.Quad(m, a - ra * TunnelHalfWidth + up, b - rb * TunnelHalfWidth + up, b + rb * TunnelHalfWidth + up, a + ra * TunnelHalfWidth + up, -Axes.Up, inside.Shade(0.8f));
            // A dark floor over the ground between the walls, under the ballast.
            var floor = new Vector3(0, FloorHeight, 0);
            MeshKit.Quad(m, a - ra * TunnelHalfWidth + floor, b - rb * TunnelHalfWidth + floor, b + rb * TunnelHalfWidth + floor, a + ra * TunnelHalfWidth + floor, Axes.Up, inside.Shade(0.7f));
            // The top of the tunnel, between the hill's ridge and its flanks.
            var cap = new Vector3(0, TunnelHeight + WallThickness, 0);
            var w = TunnelHalfWidth + WallThickness + 1.4f;
            MeshKit.Quad(m, a - ra * w + cap, b - rb * w + cap, b + rb * w + cap, a + ra * w + cap, Axes.Up, hill);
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

    /// <summary>
    /// The hill over the tunnel, highest in the middle: flanks on both sides that reach in only to the
    /// tunnel's outer walls, and a ridge whose lowest point rests on the tunnel's top, so no part of the
    /// hill passes through the bore (from the cab the line stays in sight through the tunnel).
    /// </summary>
    private static void Hill(MeshData m, Centerline line, float s0, float s1, Rgba hill)
    {
        var length = s1 - s0;
        var along = MathF.Min(30f, length);
        var count = Math.Max(1, (int)MathF.Ceiling((length - along) / 12f));
        var outer = TunnelHalfWidth + WallThickness;
        var top = TunnelHeight + WallThickness;
        for (var i = 0; i <= count; i++)
        {
            var t = count == 0 ? 0.5f : (float)i / count;
            var s = s0 + along / 2f + (length - along) * t;
            var rise = 0.6f + 0.4f * MathF.Sin(MathF.PI * t);
            var (p, f, r) = Frame(line, s);
            var turn = Matrix4x4.CreateFromQuaternion(MeshKit.Yaw(f));
            var colour = hill.Shade(0.92f + 0.08f * (i % 2));
            var ridge = new Vector3(12f, 10f * rise, along);
            Primitives.AddSphere(m, Matrix4x4.CreateScale(ridge) * turn * Matrix4x4.CreateTranslation(p + new Vector3(0, top + ridge.Y / 2f, 0)), colour, 6, 12);
            var flank = new Vector3(20f, 16f * rise, along);
            for (var side = -1; side <= 1; side += 2)
            {
                var centre = p + r * ((outer + flank.X / 2f) * side) + new Vector3(0, -1f, 0);
                Primitives.AddSphere(m, Matrix4x4.CreateScale(flank) * turn * Matrix4x4.CreateTranslation(centre), colour, 6, 12);
            }
        }
    }
}
