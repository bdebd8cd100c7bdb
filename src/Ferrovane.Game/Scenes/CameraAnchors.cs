using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.World;
using static Ferrovane.Game.Scenes.TrainRig;

namespace Ferrovane.Game.Scenes;

/// <summary>The camera anchors on each model set's lead car: the chase target, the body and the side shots.</summary>
internal static class CameraAnchors
{
    /// <summary>
    /// The chase camera's anchors in the lead car's space (+Z is the direction of travel, since the body
    /// faces the way it runs): the cab eye, a point ahead of it, a chase point behind and above the train,
    /// the train's centre two cars back, and a side view point.
    /// </summary>
    internal static TrainRigAnchors AddAnchors(Scene scene, Transform car, int modelSet)
    {
        var eye = TrainModels.CabEyeOf(modelSet);
        var centre = -2f * TrainModels.CarPitch;
        var body = Anchor(scene, car, SceneTags.Body, new Vector3(0, 0.9f, centre));
        var side = Glide(Anchor(scene, car, SceneTags.Cam3, new Vector3(SideViewAnchor.Offset, SideViewAnchor.Low, centre + 9f)));
        side.AddComponent(new SideViewAnchor { Lead = side.GetComponent<ChaseAnchorLead>()!, Body = body.Transform });
        return new TrainRigAnchors(
            Glide(Anchor(scene, car, SceneTags.Cam2, eye)),
            Anchor(scene, car, SceneTags.LookAt2, new Vector3(0, eye.Y - CabLookDrop, eye.Z + 20f)),
            Glide(Anchor(scene, car, SceneTags.Target, new Vector3(0, 7f, centre - 20f))),
            body,
            side);
    }

    /// <summary>How far below eye height the cab view looks 20 units ahead: the line shows above the dashboard.</summary>
    private const float CabLookDrop = 0.9f;

    private static GameObject Anchor(Scene scene, Transform car, string tag, Vector3 local)
    {
        var go = scene.Create($"{car.GameObject.Name}.{tag}", tag, car);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>An anchor the camera glides to: kept ahead of its rest point by the glide's lag while the train runs.</summary>
    private static GameObject Glide(GameObject anchor)
    {
        anchor.AddComponent(new ChaseAnchorLead { Rest = anchor.Transform.LocalPosition, GlideSeconds = CameraRig.GlideSeconds });
        return anchor;
    }
}
