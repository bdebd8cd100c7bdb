using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.State;
using Ferrovane.Splines;
using static Ferrovane.Game.World.CabBuilder;
using static Ferrovane.Game.World.CarBodies;

namespace Ferrovane.Game.World;

/// <summary>
/// The train models, one per train flag (model set k is shown for train flag k). Each car is built
/// once per model and car kind into one mesh, in the car's own space: +Z forward, rail top at y 0,
/// the car's centre at the origin, couplers reaching half a car pitch.
/// </summary>
public static class TrainModels
{
    /// <summary>One model set per train of the trains file.</summary>
    public static int ModelSetCount => TrainTable.Count;

    public const int CarsPerTrain = 5;

    /// <summary>Spline distance from one car's centre to the next (the mission's CarSize 3 + CarGap 3.8).</summary>
    public const float CarPitch = 6.8f;

    /// <summary>Distance between the rails the wheels sit on.</summary>
    public const float Gauge = 0.5f;
    public const float BodyWidth = 1.0f;
    public const float HalfLength = 3.15f;
    public const float Floor = 0.45f;
    public const float WheelRadius = 0.14f;

    private static readonly object Gate = new();
    private static readonly Dictionary<(TrainStyle, CarKind, bool Far), MeshData> Meshes = new();

    /// <summary>How far from the eye (across the ground) a car is drawn in its far form: a wheel is two or three pixels there.</summary>
    public const float FarFrom = 60f;

    /// <summary>Which end of a car carries a driving cab.</summary>
    public enum CarKind
    {
        /// <summary>An inner car, gangways at both ends.</summary>
        Middle = 0,

        /// <summary>Cab at the car's front (+Z): the car that leads in the direction of travel.</summary>
        LeadCab = 1,

        /// <summary>Cab at the car's back (-Z): the car at the other end of the train.</summary>
        TailCab = 2,
    }

    /// <summary>The model set shown for a showroom position (its train flag).</summary>
    public static int ModelSetForShowroom(int position) => TrainTable.AtPosition(position).Flag;

    /// <summary>The name of a model set's train.</summary>
    public static string Name(int modelSet) => StyleOf(modelSet).Name;

    /// <summary>The mesh of one car of a model set, or its far form; built on first use and shared afterwards.</summary>
    public static MeshData Mesh(int modelSet, CarKind kind, bool far = false)
    {
        var style = StyleOf(modelSet);
        lock (Gate)
        {
            if (!Meshes.TryGetValue((style, kind, far), out var mesh))
            {
                mesh = Build(style, kind, far, $"train{modelSet}.{kind}{(far ? ".far" : "")}");
                Meshes[(style, kind, far)] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>A renderer of one car that draws its far form from <see cref="FarFrom"/> on.</summary>
    public static MeshRenderer Renderer(int modelSet, CarKind kind) =>
        new() { Mesh = Mesh(modelSet, kind), Far = Mesh(modelSet, kind, far: true), FarFrom = FarFrom };

    /// <summary>The car kind at each position of a train whose lead car (in travel direction) is leadIndex.</summary>
    public static CarKind KindAt(int index, int leadIndex, int carCount)
    {
        var tailIndex = leadIndex == 0 ? carCount - 1 : 0;
        return index == leadIndex ? CarKind.LeadCab : index == tailIndex ? CarKind.TailCab : CarKind.Middle;
    }

    /// <summary>The driver's eye in the lead car's space, for the cab camera.</summary>
    public static Vector3 CabEyeOf(int modelSet) => CabEye(StyleOf(modelSet));

    private static TrainStyle StyleOf(int modelSet)
    {
        if (modelSet < 1 || modelSet > ModelSetCount)
        {
            throw new ArgumentOutOfRangeException(nameof(modelSet), modelSet, $"model set must be 1..{ModelSetCount}");
        }
        return TrainStyles.Of(modelSet);
    }

    private static MeshData Build(TrainStyle style, CarKind kind, bool far, string name)
    {
        var mesh = new MeshData(name);
        // A tail cab is the lead cab turned round, so its cab faces -Z.
        var root = kind == CarKind.TailCab ? Matrix4x4.CreateRotationY(MathF.PI) : Matrix4x4.Identity;
        var p = new CarParts(mesh, root, far);
        RunningGear(p);
        if (kind == CarKind.Middle)
        {
            InnerCar(p, style, -HalfLength, HalfLength);
            Gangway(p, HalfLength + 0.03f);
            Gangway(p, -HalfLength - 0.03f);
        }
        else
        {
            CabCar(p, style);
        }
        return mesh;
    }

    /// <summary>
    /// A standing five-car train of one model set for the showroom, centred on the parent and facing +Z
    /// (lead cab at the front). Returns the train's root object.
    /// </summary>
    public static GameObject Showroom(Scene scene, Transform parent, int modelSet)
    {
        var name = Name(modelSet);
        var root = scene.Create($"Showroom.{name}", "Untagged", parent);
        for (var i = 0; i < CarsPerTrain; i++)
        {
            var car = scene.Create($"{name}.Car{i}", "Untagged", root.Transform);
            car.Transform.LocalPosition = new Vector3(0, 0, (CarsPerTrain / 2 - i) * CarPitch);
            car.AddComponent(new MeshRenderer { Mesh = Mesh(modelSet, KindAt(i, 0, CarsPerTrain)) });
        }
        return root;
    }
}
