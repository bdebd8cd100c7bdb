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
        var options = Options(g);
        var position = PlaceAt(g, front).Position;
        var rig = TrainRig.Build(scene, null, seg.Spline, options with { Position = position });
        var lead = rig.LeadCar;
        lead.Tag = "Player";
        lead.AddComponent<Rigidbody>();
        lead.AddComponent(new BoxCollider { IsTrigger = false, Size = ColliderSize, Center = new Vector3(0f, ColliderSize.Y / 2f, 0f) });
        PlaceCars(rig, seg, position, options);
        return rig;
    }

    /// <summary>
    /// Where the player's train stands with the lead car's nose at a route distance on the main line: the
    /// segment's spline and the front end of car 0 (its greatest spline distance).
    /// </summary>
    public static RoutePlace PlaceAt(GroupContext g, float front)
    {
        var seg = g.Main.SegmentAt(front);
        // The whole train stands on one segment: where one begins under the train, the train moves up onto it
        // (the track before a segment may be a branch's, where the route runs beside the main line).
        front = MathF.Max(front, seg.From + TrainLength);
        var d = seg.DistanceAt(front);
        var carSize = Options(g).CarSize;
        var position = g.Direction > 0
            ? d + carSize / 2f - TrainModels.HalfLength
            : d + TrainModels.HalfLength + (TrainModels.CarsPerTrain - 1) * TrainModels.CarPitch + carSize / 2f;
        return new RoutePlace(seg.Spline, position);
    }

    /// <summary>The train's length with a little room behind it.</summary>
    private const float TrainLength = TrainModels.CarsPerTrain * TrainModels.CarPitch + 2f;

    private static TrainRigOptions Options(GroupContext g) => new()
    {
        Name = "PlayerTrain",
        IsPlayer = true,
        IsActive = true,
        AddAnchors = true,
        LeadCarIndex = g.Direction > 0 ? 0 : TrainModels.CarsPerTrain - 1,
    };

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
