using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.World;

public static partial class TrainModels
{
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
