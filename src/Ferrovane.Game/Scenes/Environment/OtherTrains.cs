using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The other trains of the active route: entry 0, a full train that the "AIActive" zone starts on the
/// parallel track, and entries 1 to 8, short trains on their own lines that a "Pole" zone sets moving.
/// </summary>
internal static class OtherTrains
{
    private const int Entries = 9;

    public static GameObject[] Build(Scene scene, GroupContext g)
    {
        var trains = new GameObject[Entries];
        var lines = g.Others;
        var model = 1 + (g.Route.Group + 1) % TrainModels.ModelSetCount;
        var rig = TrainRig.Build(scene, null, lines.Parallel.Spline, new TrainRigOptions
        {
            Name = "AITrain0",
            ModelSet = model,
            Position = MathF.Min(lines.Parallel.Spline.Length - 2f, 12f + (TrainModels.CarsPerTrain - 1) * TrainModels.CarPitch + 4f),
        });
        trains[0] = rig.Root;
        for (var i = 1; i < Entries; i++)
        {
            trains[i] = ShortTrain(scene, lines.Lines[i - 1].Spline, i, 1 + (model + i) % TrainModels.ModelSetCount);
        }
        return trains;
    }

    /// <summary>A locomotive and two cars on one follower, standing near the start of its line.</summary>
    private static GameObject ShortTrain(Scene scene, Spline line, int i, int model)
    {
        var go = scene.Create($"AITrain{i}");
        var follower = go.AddComponent<SplineFollower>();
        follower.Spline = line;
        follower.Speed = 6f + 1.5f * (i % 4);
        follower.InitialPosition = MathF.Min(line.Length, 2f * TrainModels.CarPitch + 6f + 9f * (i % 3));
        go.Transform.Position = line.PositionAt(follower.InitialPosition);
        go.Transform.Rotation = MathUtil.LookRotation(line.TangentAt(follower.InitialPosition), Axes.Up);
        go.AddComponent(new MeshRenderer { Mesh = ShortTrainMesh(model, far: false), Far = ShortTrainMesh(model, far: true), FarFrom = TrainModels.FarFrom });
        return go;
    }

    private static readonly Dictionary<(TrainStyle, bool Far), MeshData> Meshes = new();
    private static readonly object Gate = new();

    private static MeshData ShortTrainMesh(int model, bool far)
    {
        lock (Gate)
        {
            // Keyed by the look, so a different trains file never reuses another train's mesh.
            var style = TrainStyles.Of(model);
            if (!Meshes.TryGetValue((style, far), out var mesh))
            {
                mesh = Make(model, far);
                Meshes[(style, far)] = mesh;
            }
            return mesh;
        }
    }

    private static MeshData Make(int model, bool far)
    {
        var m = new MeshData($"shorttrain{model}{(far ? ".far" : "")}");
        m.Append(TrainModels.Mesh(model, TrainModels.CarKind.LeadCab, far), Matrix4x4.CreateTranslation(0f, 0f, -TrainModels.HalfLength));
        m.Append(TrainModels.Mesh(model, TrainModels.CarKind.Middle, far), Matrix4x4.CreateTranslation(0f, 0f, -TrainModels.HalfLength - TrainModels.CarPitch));
        m.Append(TrainModels.Mesh(model, TrainModels.CarKind.TailCab, far), Matrix4x4.CreateTranslation(0f, 0f, -TrainModels.HalfLength - 2f * TrainModels.CarPitch));
        return m;
    }
}
