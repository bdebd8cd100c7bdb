using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>Walking civilians on waypoint loops beside a station.</summary>
public static class AmbientActors
{
    private static readonly Rgba[] Clothes =
    {
        new(70, 110, 180), new(180, 70, 60), new(90, 150, 90), new(200, 170, 80), new(120, 90, 150),
    };

    /// <summary>
    /// Places <paramref name="count"/> civilians, each walking its own rectangular loop of four waypoints on
    /// the platform side of the track at <paramref name="station"/>. <paramref name="trackDirection"/> is the
    /// direction of the track there; the platform is on its right-hand side at <paramref name="platformOffset"/>.
    /// </summary>
    public static IReadOnlyList<civilian> PlaceCivilians(Scene scene, Vector3 station, Vector3 trackDirection, int count = 4, float platformOffset = 6f)
    {
        var along = Flat(trackDirection);
        var side = Vector3.Cross(Axes.Up, along);
        var root = scene.Create("Civilians");
        root.Transform.Position = station;
        var mesh = FigureMesh();
        var walkers = new List<civilian>();
        for (var i = 0; i < count; i++)
        {
            var centre = station + side * (platformOffset + 1.6f * (i % 3)) + along * (4f * i - 2f * count);
            var loop = Loop(scene, root.Transform, $"Civilian{i}", centre, along, side, 5f + i % 3, 1.2f);
            walkers.Add(Figure(scene, root.Transform, i, loop, mesh));
        }
        return walkers;
    }

    private static GameObject[] Loop(Scene scene, Transform parent, string name, Vector3 centre, Vector3 along, Vector3 side, float halfLength, float halfWidth)
    {
        var corners = new[]
        {
            centre + along * halfLength + side * halfWidth,
            centre - along * halfLength + side * halfWidth,
            centre - along * halfLength - side * halfWidth,
            centre + along * halfLength - side * halfWidth,
        };
        var points = new GameObject[corners.Length];
        for (var k = 0; k < corners.Length; k++)
        {
            points[k] = scene.Create($"{name}.Waypoint{k}", "Untagged", parent);
            points[k].Transform.Position = corners[k];
        }
        return points;
    }

    private static civilian Figure(Scene scene, Transform parent, int i, GameObject[] loop, MeshData mesh)
    {
        var go = scene.Create($"Civilian{i}", "Untagged", parent);
        go.Transform.Position = loop[0].Transform.Position;
        // The figure is modelled 1.7 units tall; people stand about a third of that beside the trains.
        go.Transform.LocalScale = new Vector3(PeopleScale);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Tint = Clothes[i % Clothes.Length];
        var walker = go.AddComponent<civilian>();
        walker.waypoints = loop;
        walker.currentindex = 1;
        walker.movingSpeed = 0.5f + 0.07f * (i % 4);
        return walker;
    }

    /// <summary>Size of the walkers and the stag against the trains (a car stands 1.45 units above the rail).</summary>
    private const float PeopleScale = 0.37f;
    internal const float StagScale = 0.4f;

    /// <summary>A standing figure with its feet at the origin: legs, body and head.</summary>
    private static MeshData FigureMesh()
    {
        var m = new MeshData("civilian");
        var skin = new Rgba(235, 200, 170);
        var cloth = new Rgba(240, 240, 240);
        var trousers = new Rgba(90, 90, 100);
        Primitives.AddBox(m, Matrix4x4.CreateScale(0.16f, 0.8f, 0.18f) * Matrix4x4.CreateTranslation(-0.11f, 0.4f, 0f), trousers);
        Primitives.AddBox(m, Matrix4x4.CreateScale(0.16f, 0.8f, 0.18f) * Matrix4x4.CreateTranslation(0.11f, 0.4f, 0f), trousers);
        Primitives.AddCylinder(m, Matrix4x4.CreateScale(0.46f, 0.62f, 0.3f) * Matrix4x4.CreateTranslation(0f, 1.11f, 0f), cloth, 10);
        Primitives.AddSphere(m, Matrix4x4.CreateScale(0.26f) * Matrix4x4.CreateTranslation(0f, 1.58f, 0f), skin, 6, 10);
        return m;
    }

    internal static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
