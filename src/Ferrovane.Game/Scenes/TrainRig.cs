/*
 * Assembles a whole train in the scene and returns handles to its parts. Build checks the options,
 * creates the root with its TrainManager, then calls BuildCar for each car, front index to back.
 * BuildCar fills in that car's column of the shared model set table and, for the lead car alone,
 * the list of camera anchors. Build finally spreads the table and the cars' followers over the
 * TrainRigResult.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Builds a five-car train on a spline: root (TrainManager) / car (TrainCarManager) / body (the Waggon
/// follower and model set 1) with model sets 2..5 as hidden children, and the two axle followers.
/// </summary>
public static class TrainRig
{
    public static TrainRigResult Build(Scene scene, Transform? parent, Spline spline, TrainRigOptions options)
    {
        // Both checks run before anything is created, so a rejected call leaves no half-built
        // train in the scene.
        ArgumentNullException.ThrowIfNull(spline);
        Validate(options);
        var n = TrainModels.CarsPerTrain;
        var root = scene.Create(options.Name, options.Tag, parent);
        // Added first so the train decides its speed before the cars hand it to their followers.
        var train = root.AddComponent(new TrainManager
        {
            Spline = spline,
            SpeedSlider = options.SpeedSlider,
            IsPlayer = options.IsPlayer,
            IsActive = options.IsActive,
            Position = options.Position,
            CarSize = options.CarSize,
            CarGap = options.CarGap,
            AxisDistance = options.AxisDistance,
            Limit = options.Limit,
        });
        var cars = new TrainCarManager[n];
        // Indexed by model set, then car: set k of car i is sets[k - 1][i], and row 0 holds the
        // bodies themselves.
        var sets = new GameObject[TrainModels.ModelSetCount][];
        for (var k = 0; k < sets.Length; k++)
        {
            sets[k] = new GameObject[n];
        }
        var anchors = new List<TrainRigAnchors>();
        for (var i = 0; i < n; i++)
        {
            // Only the lead car receives the list; for the others null means that no anchors are
            // made.
            cars[i] = BuildCar(scene, root.Transform, options, i, sets, i == options.LeadCarIndex ? anchors : null);
        }
        // The named properties need at least five model sets; MoreSets takes whatever follows and
        // is empty at exactly five. LeadCar is the lead car's body even when another set is shown,
        // since the body is what follows the spline.
        return new TrainRigResult
        {
            Root = root,
            Train = train,
            CarManagers = cars,
            Train1 = sets[0],
            Train2 = sets[1],
            Train3 = sets[2],
            Train4 = sets[3],
            Train5 = sets[4],
            MoreSets = sets[5..],
            Bodies = cars.Select(c => c.Waggon).ToArray(),
            FrontAxles = cars.Select(c => c.FrontAxis).ToArray(),
            BackAxles = cars.Select(c => c.BackAxis).ToArray(),
            LeadCar = sets[0][options.LeadCarIndex],
            Anchors = anchors,
        };
    }

    private static void Validate(TrainRigOptions o)
    {
        if (o.ModelSet < 1 || o.ModelSet > TrainModels.ModelSetCount)
        {
            throw new ArgumentOutOfRangeException(nameof(o.ModelSet), o.ModelSet, $"train rig {o.Name}: model set must be 1..{TrainModels.ModelSetCount}");
        }
        // The lead car must be at an end of the train: with five cars, index 0 or 4 passes and 2
        // throws.
        if (o.LeadCarIndex != 0 && o.LeadCarIndex != TrainModels.CarsPerTrain - 1)
        {
            throw new ArgumentOutOfRangeException(nameof(o.LeadCarIndex), o.LeadCarIndex,
                $"train rig {o.Name}: the lead car must be car 0 (travel +1) or car {TrainModels.CarsPerTrain - 1} (travel -1)");
        }
    }

    private static TrainCarManager BuildCar(Scene scene, Transform root, TrainRigOptions o, int i, GameObject[][] sets, List<TrainRigAnchors>? anchors)
    {
        var name = $"{o.Name}.Car{i}";
        var carObject = scene.Create(name, "Untagged", root);
        var car = carObject.AddComponent<TrainCarManager>();
        var kind = TrainModels.KindAt(i, o.LeadCarIndex, TrainModels.CarsPerTrain);
        var body = scene.Create($"{name}.Body", "Untagged", carObject.Transform);
        car.Waggon = body.AddComponent<SplineFollower>();
        var renderer = body.AddComponent(TrainModels.Renderer(1, kind));
        // Set 1 is hidden through its renderer, not by deactivating the body, because the other
        // sets are children of the body and would vanish with it. With ModelSet 3, this renderer
        // is off and only the Set3 child is active.
        renderer.Enabled = o.ModelSet == 1;
        sets[0][i] = body;
        // Model sets 2 and on (and their anchors) come before set 1's anchors, so a shown set's anchors are found first.
        var setAnchors = new TrainRigAnchors?[TrainModels.ModelSetCount];
        for (var k = 2; k <= TrainModels.ModelSetCount; k++)
        {
            var set = scene.Create($"{name}.Set{k}", "Untagged", body.Transform);
            set.AddComponent(TrainModels.Renderer(k, kind));
            setAnchors[k - 1] = anchors != null && o.AddAnchors ? CameraAnchors.AddAnchors(scene, set.Transform, k) : null;
            set.SetActive(o.ModelSet == k);
            sets[k - 1][i] = set;
        }
        // Set 1's anchors are created last but stored in slot 0, so the result list still runs in
        // model set order while the scene keeps the other order.
        setAnchors[0] = anchors != null && o.AddAnchors ? CameraAnchors.AddAnchors(scene, body.Transform, 1) : null;
        foreach (var a in setAnchors)
        {
            if (a != null)
            {
                anchors!.Add(a);
            }
        }
        // The axle followers hang from the car, beside the body, so each moves along the spline
        // without inheriting the body's motion.
        car.FrontAxis = scene.Create($"{name}.FrontAxle", "Untagged", carObject.Transform).AddComponent<SplineFollower>();
        car.BackAxis = scene.Create($"{name}.BackAxle", "Untagged", carObject.Transform).AddComponent<SplineFollower>();
        return car;
    }
}
