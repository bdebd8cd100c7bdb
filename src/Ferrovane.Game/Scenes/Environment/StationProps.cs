using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Content;
using static Ferrovane.Game.Scenes.Environment.Props;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Platforms, shelters, name boards, station houses and waiting passengers.</summary>
internal static class StationProps
{
    public const float PlatformWidth = 2.2f;
    public const float PlatformHeight = 0.42f;

    /// <summary>A platform beside a straight stretch, from s0 to s1, on one side.</summary>
    public static void Platform(MeshData m, Centerline line, float s0, float s1, TrackSide side)
    {
        var mid = (s0 + s1) / 2f;
        var lateral = (int)side * (TrackLayout.PlatformOffset + PlatformWidth / 2f);
        var (p, f, r) = Frame(line, mid, lateral);
        var q = MeshKit.Yaw(f);
        MeshKit.Box(m, new Vector3(PlatformWidth, PlatformHeight, s1 - s0), q, p + new Vector3(0, PlatformHeight / 2f, 0), Concrete);
        var edge = p - r * ((int)side * (PlatformWidth / 2f - 0.12f));
        MeshKit.Box(m, new Vector3(0.2f, 0.02f, s1 - s0), q, edge + new Vector3(0, PlatformHeight + 0.01f, 0), PlatformEdge);
    }

    /// <summary>A shelter on the platform: posts, a pitched roof, a back wall and a bench.</summary>
    public static void Shelter(MeshData m, Centerline line, float s, TrackSide side, float length = 8f)
    {
        var lateral = (int)side * (TrackLayout.PlatformOffset + PlatformWidth * 0.62f);
        var (p, f, r) = Frame(line, s, lateral);
        var q = MeshKit.Yaw(f);
        var top = PlatformHeight;
        var back = p + r * ((int)side * 0.55f);
        var front = p - r * ((int)side * 0.45f);
        for (var k = -1; k <= 1; k += 2)
        {
            MeshKit.Post(m, 0.05f, 2.1f, front + f * (length / 2f * k) + new Vector3(0, top, 0), Steel, 6);
        }
        MeshKit.Box(m, new Vector3(0.08f, 2.1f, length), q, back + new Vector3(0, top + 1.05f, 0), Glass);
        MeshKit.Box(m, new Vector3(1.5f, 0.1f, length + 0.6f), q, p + new Vector3(0, top + 2.15f, 0), Roof);
        MeshKit.Box(m, new Vector3(0.4f, 0.08f, length * 0.6f), q, back - r * ((int)side * 0.3f) + new Vector3(0, top + 0.45f, 0), Wood);
    }

    private const float BoardLength = 3.4f, FaceLength = 3.2f, FaceHeight = 0.6f, FaceDepth = 0.08f;

    /// <summary>A station name board on two legs at the platform's back edge, the stop's name on both its faces.</summary>
    public static void NameBoard(MeshData m, Centerline line, float s, TrackSide side, string name)
    {
        var lateral = (int)side * (TrackLayout.PlatformOffset + PlatformWidth - 0.2f);
        var (p, f, r) = Frame(line, s, lateral);
        var q = MeshKit.Yaw(f);
        for (var k = -1; k <= 1; k += 2)
        {
            MeshKit.Post(m, 0.04f, 1.8f, p + f * (BoardLength / 2f * k) + new Vector3(0, PlatformHeight, 0), Steel, 6);
        }
        var centre = p + new Vector3(0, PlatformHeight + 2.0f, 0);
        MeshKit.Box(m, new Vector3(0.06f, FaceHeight + 0.2f, BoardLength), q, centre, BoardLetters.Ink);
        MeshKit.Box(m, new Vector3(FaceDepth, FaceHeight, FaceLength), q, centre, White);
        BoardName(m, centre, r, q, name);
        BoardName(m, centre, -r, q, name);
    }

    /// <summary>The name in letter runs on the face whose outward side is <paramref name="outward"/>, reading left to right for one facing it.</summary>
    private static void BoardName(MeshData m, Vector3 centre, Vector3 outward, Quaternion q, string name)
    {
        var cols = BoardLetters.Columns(name);
        var cell = MathF.Min((FaceLength - 0.2f) / cols, (FaceHeight - 0.12f) / BoardLetters.Height);
        // One who faces the board looks along -outward; to their right, in the scene's axes, is up x (-outward).
        var along = Vector3.Normalize(Vector3.Cross(Axes.Up, -outward));
        var face = centre + outward * (FaceDepth / 2f + 0.006f);
        foreach (var (row, col, length, rows) in BoardLetters.Blocks(name))
        {
            var u = (col + (length - 1) / 2f - (cols - 1) / 2f) * cell;
            var v = ((BoardLetters.Height - 1) / 2f - row - (rows - 1) / 2f) * cell;
            // One quad a block, just off the face: a box gave each run 24 vertices for sides no one sees.
            var c = face + outward * 0.006f + along * u + new Vector3(0, v, 0); // where the box's front stood
            var w = along * (length * cell / 2f);
            var h = new Vector3(0, rows * cell / 2f, 0);
            MeshKit.Quad(m, c - w - h, c + w - h, c + w + h, c - w + h, outward, BoardLetters.Ink);
        }
    }

    /// <summary>A station building behind the platform.</summary>
    public static void StationHouse(MeshData m, Centerline line, float s, TrackSide side, Rgba wall)
    {
        var lateral = (int)side * (TrackLayout.PlatformOffset + PlatformWidth + 3.2f);
        var (p, f, _) = Frame(line, s, lateral);
        var q = MeshKit.Yaw(f);
        MeshKit.Box(m, new Vector3(5f, 3.4f, 12f), q, p + new Vector3(0, 1.7f, 0), wall);
        MeshKit.Box(m, new Vector3(6f, 0.5f, 13f), q, p + new Vector3(0, 3.6f, 0), Roof);
        MeshKit.Box(m, new Vector3(3f, 0.8f, 10f), q, p + new Vector3(0, 4.2f, 0), Roof.Shade(0.85f));
        MeshKit.Box(m, new Vector3(5.05f, 1.2f, 1.4f), q, p + new Vector3(0, 1.9f, -3f) - f * 0f, Glass);
        MeshKit.Box(m, new Vector3(5.05f, 1.2f, 1.4f), q, p + new Vector3(0, 1.9f, 0) + f * 3f, Glass);
    }

    /// <summary>Passengers standing about on a platform.</summary>
    public static void Passengers(MeshData m, Centerline line, float s0, float s1, TrackSide side, int count, Random random)
    {
        for (var i = 0; i < count; i++)
        {
            var s = s0 + 4f + (float)random.NextDouble() * (s1 - s0 - 8f);
            var lateral = (int)side * (TrackLayout.PlatformOffset + 0.6f + (float)random.NextDouble() * (PlatformWidth - 0.9f));
            var (p, _, r) = Frame(line, s, lateral);
            Figure(m, p + new Vector3(0, PlatformHeight, 0), -r * (int)side, random.Next(100));
        }
    }
}
