using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The 3D dressing of the menu screens: ground, short tracks, trees and the showroom train models.
/// </summary>
internal static class MenuBackdrop
{
    private static readonly Rgba Rail = new(150, 150, 160);
    private static readonly Rgba Sleeper = new(96, 70, 50);
    private static readonly Rgba Ballast = new(128, 120, 110);

    /// <summary>A square of ground in tiles (the fog is worked out per corner, so one huge quad would look all fog).</summary>
    public static GameObject Ground(Scene scene, string name, Vector3 centre, float size, Rgba color)
    {
        const int tiles = 24;
        var mesh = new MeshData(name);
        var tile = size / tiles;
        for (var i = 0; i < tiles; i++)
        {
            for (var j = 0; j < tiles; j++)
            {
                var at = new Vector3((i + 0.5f) * tile - size / 2f, 0f, (j + 0.5f) * tile - size / 2f);
                Primitives.AddPlane(mesh, Matrix4x4.CreateScale(tile, 1f, tile) * Matrix4x4.CreateTranslation(at), color.Shade(0.94f + 0.06f * ((i + j) % 2)));
            }
        }
        return Place(scene, name, mesh, null, centre);
    }

    /// <summary>A straight track along +Z from the given start, built into one mesh.</summary>
    public static GameObject Track(Scene scene, string name, Vector3 start, float length, Transform? parent = null)
    {
        var mesh = new MeshData(name);
        var mid = new Vector3(0f, 0f, length / 2f);
        Primitives.AddBox(mesh, Box(new Vector3(3.2f, 0.3f, length), mid + new Vector3(0f, 0.15f, 0f)), Ballast);
        for (var z = 0.4f; z < length; z += 0.9f)
        {
            Primitives.AddBox(mesh, Box(new Vector3(2.4f, 0.14f, 0.3f), new Vector3(0f, 0.37f, z)), Sleeper);
        }
        // Rails under the wheels of the models at their showroom scale.
        var half = TrainModels.Gauge * ModelScale / 2f;
        foreach (var x in new[] { -half, half })
        {
            Primitives.AddBox(mesh, Box(new Vector3(0.1f, 0.16f, length), mid + new Vector3(x, RailTop - 0.08f, 0f)), Rail);
        }
        return Place(scene, name, mesh, parent, start);
    }

    /// <summary>Cone-topped trees scattered on a ring around a centre, one mesh.</summary>
    public static GameObject Trees(Scene scene, string name, Vector3 centre, float innerRadius, float outerRadius, int count, int seed)
    {
        var mesh = new MeshData(name);
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var angle = (float)(random.NextDouble() * MathF.Tau);
            var radius = innerRadius + (float)random.NextDouble() * (outerRadius - innerRadius);
            var height = 4f + (float)random.NextDouble() * 5f;
            AddTree(mesh, new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius), height);
        }
        return Place(scene, name, mesh, null, centre);
    }

    /// <summary>Showroom models are drawn this much larger than on the line, to stand on the menus' wider track.</summary>
    public const float ModelScale = 2.4f;

    /// <summary>Distance from a showroom train's centre to its front end, at <see cref="ModelScale"/>.</summary>
    public const float FrontReach = (TrainModels.CarsPerTrain / 2 * TrainModels.CarPitch + TrainModels.HalfLength) * ModelScale;

    /// <summary>Height of the rail tops of <see cref="Track"/>, where the models' wheels stand.</summary>
    public const float RailTop = 0.6f;

    /// <summary>A standing train of a model set (1..5) on a track, facing +Z, its centre at the given position.</summary>
    public static GameObject Train(Scene scene, string name, int modelSet, Vector3 centre)
    {
        var root = scene.Create(name);
        root.Transform.LocalPosition = centre + new Vector3(0f, RailTop, 0f);
        root.Transform.LocalScale = new Vector3(ModelScale);
        TrainModels.Showroom(scene, root.Transform, modelSet);
        return root;
    }

    /// <summary>A mesh object at a position; meshes are built round their own origin and placed by their transform.</summary>
    public static GameObject Place(Scene scene, string name, MeshData mesh, Transform? parent, Vector3 position = default)
    {
        var go = scene.Create(name, "Untagged", parent);
        go.AddComponent<MeshRenderer>().Mesh = mesh;
        go.Transform.LocalPosition = position;
        return go;
    }

    private static Matrix4x4 Box(Vector3 size, Vector3 centre) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    private static void AddTree(MeshData mesh, Vector3 foot, float height)
    {
        Primitives.AddCylinder(mesh, Matrix4x4.CreateScale(0.5f, height * 0.3f, 0.5f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.15f, 0f)), new Rgba(92, 64, 44), 6);
        Primitives.AddCone(mesh, Matrix4x4.CreateScale(height * 0.45f, height * 0.8f, height * 0.45f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.65f, 0f)), new Rgba(46, 110, 62), 8);
    }
}
