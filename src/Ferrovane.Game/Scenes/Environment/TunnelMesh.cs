using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// A tunnel over the line: a dark arched lining seen from inside with lamps along its walls, an arched
/// stone portal at each end, and the hill over it, all following the line so nothing enters the bore.
/// </summary>
internal static class TunnelMesh
{
    private const int ArchSegments = 10;
    private const float Step = 4f;
    private const float FloorHeight = 0.03f;
    private const float PortalRing = 0.7f;
    private const float HillHalfWidth = 16f;
    private const float HillSkirt = 3f;
    private const int HillColumns = 12;
    private const float LampSpacing = 10f;
    private const float LampHeight = 1.9f;

    private static readonly Rgba Lamp = new(255, 228, 160);

    public static void Build(MeshData m, BoreAxis line, float s0, float s1, Rgba wall, Rgba hill)
    {
        var stations = line.Stations(s0, s1, Step, 3f);
        var inner = Profile(BoreProfile.HalfWidth);
        Lining(m, line, stations, inner, wall.Shade(0.42f));
        Floor(m, line, stations, wall.Shade(0.25f));
        Lamps(m, line, s0, s1, wall.Shade(0.3f));
        Hill(m, line, stations, s0, s1, hill);
        var ring = Profile(BoreProfile.HalfWidth + PortalRing);
        Portal(m, line, s0, -1f, inner, ring, wall, hill);
        Portal(m, line, s1, 1f, inner, ring, wall, hill);
    }

    /// <summary>The arch outline from the left foot up over the crown to the right foot, at a radius.</summary>
    private static Vector2[] Profile(float radius)
    {
        var points = new Vector2[ArchSegments + 3];
        points[0] = new Vector2(-radius, 0f);
        for (var k = 0; k <= ArchSegments; k++)
        {
            var angle = MathF.PI * (1f - (float)k / ArchSegments);
            points[k + 1] = new Vector2(radius * MathF.Cos(angle), BoreProfile.Springing + radius * MathF.Sin(angle));
        }
        points[^1] = new Vector2(radius, 0f);
        return points;
    }

    private static Vector3 At(BoreAxis line, float s, Vector2 p) => line.Point(s, p.X) + new Vector3(0f, p.Y, 0f);

    private static void Lining(MeshData m, BoreAxis line, List<float> stations, Vector2[] profile, Rgba inside)
    {
        for (var j = 0; j + 1 < stations.Count; j++)
        {
            var (a, b) = (stations[j], stations[j + 1]);
            var right = line.Right((a + b) / 2f);
            var colour = inside.Shade(j % 2 == 0 ? 1f : 0.9f);
            for (var k = 0; k + 1 < profile.Length; k++)
            {
                var edge = profile[k + 1] - profile[k];
                // Clockwise outline: the edge's right-hand normal points into the bore.
                var normal = Vector3.Normalize(right * edge.Y + new Vector3(0f, -edge.X, 0f));
                MeshKit.Quad(m, At(line, a, profile[k]), At(line, b, profile[k]), At(line, b, profile[k + 1]), At(line, a, profile[k + 1]), normal, colour);
            }
        }
    }

    /// <summary>A dark floor over the ground between the walls, under the ballast.</summary>
    private static void Floor(MeshData m, BoreAxis line, List<float> stations, Rgba colour)
    {
        var w = BoreProfile.HalfWidth;
        var lift = new Vector3(0f, FloorHeight, 0f);
        for (var j = 0; j + 1 < stations.Count; j++)
        {
            var (a, b) = (stations[j], stations[j + 1]);
            MeshKit.Quad(m, line.Point(a, -w) + lift, line.Point(b, -w) + lift, line.Point(b, w) + lift, line.Point(a, w) + lift, Axes.Up, colour);
        }
    }

    /// <summary>Lamps on alternate walls, each on a dark bracket, so the bore reads as a lit passage.</summary>
    private static void Lamps(MeshData m, BoreAxis line, float s0, float s1, Rgba bracket)
    {
        var side = 1;
        for (var s = s0 + LampSpacing / 2f; s < s1 - 1f; s += LampSpacing, side = -side)
        {
            var f = line.Forward(s);
            var q = MeshKit.Yaw(f);
            var wall = BoreProfile.HalfWidth * side;
            MeshKit.Box(m, new Vector3(0.12f, 0.4f, 0.4f), q, At(line, s, new Vector2(wall - 0.06f * side, LampHeight)), bracket);
            MeshKit.Box(m, new Vector3(0.12f, 0.2f, 0.6f), q, At(line, s, new Vector2(wall - 0.16f * side, LampHeight)), Lamp);
        }
    }

    /// <summary>The hill: a hump across the line at every station, highest over the middle of the tunnel and always above the portals' rings.</summary>
    private static void Hill(MeshData m, BoreAxis line, List<float> stations, float s0, float s1, Rgba hill)
    {
        for (var j = 0; j + 1 < stations.Count; j++)
        {
            var (a, b) = (stations[j], stations[j + 1]);
            var ha = HillSection(a, s0, s1);
            var hb = HillSection(b, s0, s1);
            var colour = hill.Shade(j % 2 == 0 ? 1f : 0.95f);
            for (var k = 0; k + 1 < ha.Length; k++)
            {
                var p0 = At(line, a, ha[k]);
                var p1 = At(line, b, hb[k]);
                var p2 = At(line, b, hb[k + 1]);
                var p3 = At(line, a, ha[k + 1]);
                var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p3 - p0));
                MeshKit.Quad(m, p0, p1, p2, p3, n.Y < 0f ? -n : n, colour);
            }
        }
    }

    /// <summary>The hill's cross-section at a route distance, from the left skirt over the top to the right one.</summary>
    private static Vector2[] HillSection(float s, float s0, float s1)
    {
        var points = new Vector2[HillColumns + 3];
        var top = TopAt(s, s0, s1);
        points[0] = new Vector2(-HillHalfWidth - HillSkirt, -1.5f);
        for (var k = 0; k <= HillColumns; k++)
        {
            var x = -HillHalfWidth + 2f * HillHalfWidth * k / HillColumns;
            points[k + 1] = new Vector2(x, HillHeight(x, top));
        }
        points[^1] = new Vector2(HillHalfWidth + HillSkirt, -1.5f);
        return points;
    }

    private static float TopAt(float s, float s0, float s1)
    {
        var u = Math.Clamp((s - s0) / (s1 - s0), 0f, 1f);
        return PortalTop + 7f * MathF.Sin(MathF.PI * u);
    }

    /// <summary>The hill's height over the line at the portals: a little above the ring's coping.</summary>
    private const float PortalTop = BoreProfile.Crown + PortalRing + 1.2f;

    private static float HillHeight(float x, float top)
    {
        var u = x / HillHalfWidth;
        return top * (1f - u * u);
    }

    /// <summary>
    /// A portal: the stone ring around the opening, a coping over it, and the hill's end face from the
    /// ring out to the hill's outline, all in the plane across the line, facing out of the tunnel.
    /// </summary>
    private static void Portal(MeshData m, BoreAxis line, float s, float outward, Vector2[] inner, Vector2[] ring, Rgba wall, Rgba hill)
    {
        var f = line.Forward(s);
        var normal = f * outward;
        var stone = wall.Shade(0.9f);
        Band(m, line, s, inner, ring, normal, stone);
        var top = PortalTop;
        var outline = new Vector2[ring.Length];
        var scale = HillHalfWidth / (BoreProfile.HalfWidth + PortalRing);
        for (var k = 0; k < ring.Length; k++)
        {
            var x = Math.Clamp(ring[k].X * scale, -HillHalfWidth, HillHalfWidth);
            outline[k] = new Vector2(x, HillHeight(x, top));
        }
        Band(m, line, s, ring, outline, normal, hill.Shade(0.85f));
        var crown = BoreProfile.Crown + PortalRing;
        var q = MeshKit.Yaw(f);
        MeshKit.Box(m, new Vector3(2f * (BoreProfile.HalfWidth + PortalRing) + 0.6f, 0.35f, 0.9f), q, At(line, s, new Vector2(0f, crown + 0.17f)), stone.Shade(0.8f));
    }

    /// <summary>Quads between two outlines of equal length lying in the plane across the line at s.</summary>
    private static void Band(MeshData m, BoreAxis line, float s, Vector2[] near, Vector2[] far, Vector3 normal, Rgba colour)
    {
        for (var k = 0; k + 1 < near.Length; k++)
        {
            MeshKit.Quad(m, At(line, s, near[k]), At(line, s, near[k + 1]), At(line, s, far[k + 1]), At(line, s, far[k]), normal, colour);
        }
    }
}
