using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using static Ferrovane.Game.Scenes.Environment.Props;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Trees, shrubs, rocks, cactus, houses, towers and lamps beside the line.</summary>
internal static class NatureProps
{
    /// <summary>A fir: a trunk and three cones, dusted white when snowy.</summary>
    public static void Fir(MeshData m, Vector3 foot, float size, bool snowy, Random r)
    {
        var green = MeshKit.Mix(new Rgba(34, 84, 52), new Rgba(52, 110, 62), (float)r.NextDouble());
        MeshKit.Post(m, 0.18f * size, 1.2f * size, foot, Wood, 5);
        for (var k = 0; k < 3; k++)
        {
            var y = (1.0f + 1.5f * k) * size;
            var radius = (1.9f - 0.5f * k) * size;
            MeshKit.Cone(m, radius, 2.6f * size, foot + new Vector3(0, y, 0), green, 7);
            if (snowy)
            {
                MeshKit.Cone(m, radius * 0.55f, 1.2f * size, foot + new Vector3(0, y + 1.45f * size, 0), White, 7);
            }
        }
    }

    /// <summary>A broadleaf tree: trunk and a round crown.</summary>
    public static void Broadleaf(MeshData m, Vector3 foot, float size, Random r)
    {
        var green = MeshKit.Mix(new Rgba(58, 118, 44), new Rgba(96, 150, 58), (float)r.NextDouble());
        MeshKit.Post(m, 0.22f * size, 2.2f * size, foot, Wood, 6);
        MeshKit.Ball(m, new Vector3(3.4f, 3.0f, 3.4f) * size, foot + new Vector3(0, 3.6f * size, 0), green, 5, 8);
        MeshKit.Ball(m, new Vector3(2.2f, 2.0f, 2.2f) * size, foot + new Vector3(0.8f * size, 4.4f * size, 0.3f * size), green.Shade(1.1f), 4, 7);
    }

    /// <summary>A cactus: a column with two arms.</summary>
    public static void Cactus(MeshData m, Vector3 foot, float size, Random r)
    {
        var green = MeshKit.Mix(new Rgba(70, 120, 60), new Rgba(96, 140, 70), (float)r.NextDouble());
        MeshKit.Post(m, 0.28f * size, 3.2f * size, foot, green, 7);
        var angle = (float)r.NextDouble() * MathF.Tau;
        var side = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        for (var k = -1; k <= 1; k += 2)
        {
            var elbow = foot + side * (0.7f * size * k) + new Vector3(0, (1.2f + 0.5f * (k + 1)) * size, 0);
            MeshKit.Box(m, new Vector3(0.7f * size, 0.3f * size, 0.3f * size), MeshKit.Yaw(Vector3.Cross(Axes.Up, side)), elbow - side * (0.35f * size * k), green);
            MeshKit.Post(m, 0.16f * size, 1.1f * size, elbow, green, 6);
        }
    }

    /// <summary>A low shrub.</summary>
    public static void Shrub(MeshData m, Vector3 foot, float size, Rgba colour) =>
        MeshKit.Ball(m, new Vector3(1.6f, 1.0f, 1.6f) * size, foot + new Vector3(0, 0.35f * size, 0), colour, 3, 6);

    /// <summary>A rock, squashed and turned by chance.</summary>
    public static void Rock(MeshData m, Vector3 foot, float size, Rgba colour, Random r)
    {
        var q = Quaternion.CreateFromYawPitchRoll((float)r.NextDouble() * 6f, 0.2f, 0.1f);
        var shape = new Vector3(2.2f, 1.3f + (float)r.NextDouble(), 1.8f) * size;
        Primitives.AddSphere(m, MeshKit.Place(shape, q, foot + new Vector3(0, shape.Y * 0.3f, 0)), MeshKit.Mix(colour, colour.Shade(0.75f), (float)r.NextDouble()), 3, 6);
    }

    /// <summary>A house with a pitched roof facing the line.</summary>
    public static void House(MeshData m, Vector3 foot, Vector3 facing, float size, Rgba wall, Rgba roof)
    {
        var q = MeshKit.Yaw(facing);
        MeshKit.Box(m, new Vector3(5f, 3f, 4f) * size, q, foot + new Vector3(0, 1.5f * size, 0), wall);
        var right = Vector3.Cross(Axes.Up, facing);
        for (var side = -1; side <= 1; side += 2)
        {
            var slope = Quaternion.CreateFromAxisAngle(right, 0.62f * side) * q;
            MeshKit.Box(m, new Vector3(5.4f, 0.15f, 2.7f) * size, slope, foot + new Vector3(0, 3.65f * size, 0) + facing * (1.05f * size * side), roof);
        }
        MeshKit.Box(m, new Vector3(1f, 1.8f, 0.1f) * size, q, foot + new Vector3(0, 0.9f * size, 0) - facing * (2.02f * size), Wood);
    }

    /// <summary>
    /// A city block: a tower with a band of windows painted round each floor, and a roof box. One only ever
    /// seen as an outline through the fog is its block alone, standing on the ground without a bottom.
    /// </summary>
    public static void Tower(MeshData m, Vector3 foot, Vector3 facing, Vector3 size, Rgba wall, bool outline = false)
    {
        var q = MeshKit.Yaw(facing);
        m.PadPatterns();
        var start = m.VertexCount;
        if (outline)
        {
            // The fog never lets its windows show: a plain block of eight corners.
            MeshKit.Box(m, size, q, foot + new Vector3(0, size.Y / 2f, 0), wall, bottom: false);
        }
        else
        {
            // The window bands are laid out face by face.
            MeshKit.FacedBox(m, size, q, foot + new Vector3(0, size.Y / 2f, 0), wall);
            PaintWindows(m, start, foot, q, size);
            MeshKit.Box(m, new Vector3(size.X * 0.4f, 1.6f, size.Z * 0.4f), q, foot + new Vector3(0, size.Y + 0.8f, 0), wall.Shade(0.8f));
        }
        m.PadPatterns();
    }

    /// <summary>
    /// Pattern coordinates of the tower block's vertices from <paramref name="start"/>: the height the window
    /// bands stop at (whole floors of 3.2) plus 0.4 times the place across the face (-1 to 1), and the
    /// height above the foot. The bands cover the middle 86 % of each face, 1.1 high from 1.05 up each floor.
    /// </summary>
    private static void PaintWindows(MeshData m, int start, Vector3 foot, Quaternion q, Vector3 size)
    {
        var top = Math.Max(1, (int)(size.Y / 3.2f)) * 3.2f;
        var back = Quaternion.Inverse(q);
        for (var i = start; i < m.VertexCount; i++)
        {
            var local = Vector3.Transform(m.Positions[i] - foot, back);
            var n = Vector3.Transform(m.Normals[i], back);
            var across = MathF.Abs(n.X) > 0.5f ? local.Z / (size.Z / 2f) : MathF.Abs(n.Z) > 0.5f ? local.X / (size.X / 2f) : 0f;
            m.Patterns.Add(new Vector2(top + 0.4f * Math.Clamp(across, -1f, 1f), local.Y));
        }
    }

    /// <summary>A street lamp.</summary>
    public static void Lamp(MeshData m, Vector3 foot, Vector3 toward)
    {
        MeshKit.Post(m, 0.05f, 3.4f, foot, Steel, 6);
        MeshKit.Box(m, new Vector3(0.5f, 0.12f, 0.25f), MeshKit.Yaw(toward), foot + new Vector3(0, 3.4f, 0) + toward * 0.25f, new Rgba(255, 240, 200));
    }
}
