using System.Numerics;
using Ferrovane.Engine;

namespace Ferrovane.Game;

public static partial class TrainRig
{
    /// <summary>
    /// The chase camera's anchors in the lead car's space (+Z is the direction of travel, since the body
    /// faces the way it runs): the cab eye, a point ahead of it, a chase point behind and above the train,
    /// the train's centre two cars back, and a side view point.
    /// </summary>
    private static TrainRigAnchors AddAnchors(Scene scene, Transform car, int modelSet)
    {
        var eye = TrainModels.CabEyeOf(modelSet);
        var centre = -2f * TrainModels.CarPitch;
        return new TrainRigAnchors(
            Anchor(scene, car, "Cam2", eye),
            Anchor(scene, car, "LookAt2", new Vector3(0, eye.Y - 0.1f, eye.Z + 20f)),
            Anchor(scene, car, "Target", new Vector3(0, 7f, centre - 20f)),
            Anchor(scene, car, "Body", new Vector3(0, 0.9f, centre)),
            Anchor(scene, car, "Cam3", new Vector3(8f, 2.5f, centre + 9f)));
    }

    private static GameObject Anchor(Scene scene, Transform car, string tag, Vector3 local)
    {
        var go = scene.Create($"{car.GameObject.Name}.{tag}", tag, car);
        go.Transform.LocalPosition = local;
        return go;
    }
}
