using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Mesh pieces for what stands along the line, added into the batched meshes of a group or a scene.</summary>
internal static class Props
{
    public static readonly Rgba Concrete = new(176, 172, 164);
    public static readonly Rgba PlatformEdge = new(226, 200, 60);
    public static readonly Rgba Steel = new(90, 96, 104);
    public static readonly Rgba Roof = new(150, 52, 44);
    public static readonly Rgba Glass = new(150, 190, 210);
    public static readonly Rgba Red = new(210, 40, 36);
    public static readonly Rgba DarkLamp = new(44, 44, 48);
    public static readonly Rgba White = new(245, 245, 245);
    public static readonly Rgba Wood = new(120, 86, 56);
    public static readonly Rgba Skin = new(232, 196, 164);

    private static readonly Rgba[] Clothes =
    {
        new(60, 100, 180), new(190, 60, 50), new(70, 140, 80), new(210, 170, 60), new(120, 80, 150), new(60, 60, 70), new(230, 120, 40),
    };

    /// <summary>A frame at a route distance: position on the line (or beside it), the line's forward and right directions.</summary>
    public static (Vector3 P, Vector3 F, Vector3 R) Frame(Centerline line, float s, float lateral = 0f) =>
        (line.Point(s, lateral), line.Forward(s), line.Right(s));

    /// <summary>A standing figure with its feet at the position, facing along the direction.</summary>
    public static void Figure(MeshData m, Vector3 feet, Vector3 facing, int look)
    {
        var q = MeshKit.Yaw(facing);
        var cloth = Clothes[look % Clothes.Length];
        var legs = Clothes[(look + 3) % Clothes.Length].Shade(0.6f);
        // About 0.6 units tall: a person beside a car whose roof stands 1.45 units above the rail.
        var s = 0.33f;
        MeshKit.Box(m, new Vector3(0.22f, 0.42f, 0.14f) * s * 2f, q, feet + new Vector3(0, 0.42f * s, 0), legs);
        MeshKit.Box(m, new Vector3(0.3f, 0.4f, 0.18f) * s * 2f, q, feet + new Vector3(0, 1.22f * s, 0), cloth);
        MeshKit.Ball(m, new Vector3(0.3f * s), feet + new Vector3(0, 1.72f * s, 0), Skin, 4, 6);
    }

    /// <summary>A signal on a post beside the line: a dark head with a red and a green lamp.</summary>
    public static void Signal(MeshData m, Vector3 foot, Vector3 facing)
    {
        var q = MeshKit.Yaw(facing);
        MeshKit.Post(m, 0.06f, 2.6f, foot, Steel, 6);
        MeshKit.Box(m, new Vector3(0.34f, 0.8f, 0.22f), q, foot + new Vector3(0, 2.9f, 0), new Rgba(30, 30, 34));
        // One aspect at a time: the red lamp lit, the green one dark in its socket.
        MeshKit.Ball(m, new Vector3(0.18f), foot + new Vector3(0, 3.1f, 0) - facing * 0.12f, Red, 3, 6);
        MeshKit.Ball(m, new Vector3(0.18f), foot + new Vector3(0, 2.72f, 0) - facing * 0.12f, DarkLamp, 3, 6);
    }

    /// <summary>A barrier across a track: two red and white striped beams between posts.</summary>
    public static void Barrier(MeshData m, Vector3 centre, Vector3 forward, Vector3 right)
    {
        var q = MeshKit.Yaw(forward);
        for (var side = -1; side <= 1; side += 2)
        {
            MeshKit.Post(m, 0.06f, 1.1f, centre + right * (0.85f * side), Steel, 6);
        }
        for (var k = 0; k < 5; k++)
        {
            var along = -0.8f + 0.4f * k;
            var colour = k % 2 == 0 ? Red : White;
            MeshKit.Box(m, new Vector3(0.4f, 0.14f, 0.08f), q, centre + right * along + new Vector3(0, 0.85f, 0), colour);
            MeshKit.Box(m, new Vector3(0.4f, 0.14f, 0.08f), q, centre + right * along + new Vector3(0, 0.5f, 0), k % 2 == 0 ? White : Red);
        }
    }

    /// <summary>Buffer stops at the end of a track: a steel frame with a red beam facing the train.</summary>
    public static void Buffer(MeshData m, Vector3 centre, Vector3 forward, Vector3 right)
    {
        var q = MeshKit.Yaw(forward);
        MeshKit.Box(m, new Vector3(0.9f, 0.3f, 0.2f), q, centre + new Vector3(0, 0.5f, 0), Red);
        for (var side = -1; side <= 1; side += 2)
        {
            MeshKit.Box(m, new Vector3(0.1f, 0.6f, 0.7f), q, centre + right * (0.35f * side) + new Vector3(0, 0.3f, 0.35f) + forward * 0.3f, Steel);
        }
        MeshKit.Box(m, new Vector3(1.1f, 0.12f, 1.0f), q, centre + forward * 0.4f + new Vector3(0, 0.06f, 0), Concrete.Shade(0.8f));
    }
}
