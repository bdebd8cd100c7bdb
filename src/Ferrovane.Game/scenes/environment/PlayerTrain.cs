using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The player's train at the start station of the active route, on its first segment: forwards the
/// front car leads; on missions 21 to 40 the train runs towards the spline's start, so it stands near
/// the segment's end with the last car leading.
/// </summary>
internal static class PlayerTrain
{
    /// <summary>Size of the collider the zones see, on the lead car body.</summary>
    public static readonly Vector3 ColliderSize = new(1.2f, 1.6f, 2.0f);

    public static TrainRigResult Build(Scene scene, GroupContext g)
    {
        var start = g.Route.Start;
        var front = start.At + start.Length - TrackLayout.StartInset;
        var seg = g.Main.SegmentAt(front);
        var d = seg.DistanceAt(front);
        var lastCar = TrainModels.CarsPerTrain - 1;
        var options = new TrainRigOptions
        {
            Name = "PlayerTrain",
            IsPlayer = true,
            IsActive = true,
            AddAnchors = true,
            LeadCarIndex = g.Direction > 0 ? 0 : lastCar,
        };
        // Position is the front end of car 0 (greatest spline distance); the lead car's nose stands at the mark.
        var position = g.Direction > 0
            ? d + options.CarSize / 2f - TrainModels.HalfLength
            : d + TrainModels.HalfLength + lastCar * TrainModels.CarPitch + options.CarSize / 2f;
        var rig = TrainRig.Build(scene, null, seg.Spline, options with { Position = position });
        var lead = rig.LeadCar;
        lead.Tag = "Player";
        lead.AddComponent<Rigidbody>();
        lead.AddComponent(new BoxCollider { IsTrigger = false, Size = ColliderSize, Center = new Vector3(0f, ColliderSize.Y / 2f, 0f) });
        PlaceCars(rig, seg, position, options);
        return rig;
    }

    /// <summary>Puts the car objects where the layout will put them, so nothing stands at the origin before the first frame.</summary>
    private static void PlaceCars(TrainRigResult rig, RouteSpline seg, float position, TrainRigOptions o)
    {
        var spline = seg.Spline;
        var p = position - o.CarSize / 2f;
        foreach (var body in rig.Bodies)
        {
            var heading = spline.TangentAt(p) * (o.LeadCarIndex == 0 ? 1f : -1f);
            body.Transform.Position = spline.PositionAt(p);
            body.Transform.Rotation = MathUtil.LookRotation(heading, Axes.Up);
            p -= o.CarSize + o.CarGap;
        }
    }
}
