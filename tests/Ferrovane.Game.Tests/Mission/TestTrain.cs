/*
 * Builds the player's train in a test scene and records its pieces in the TestMission and its
 * controller. Build makes the root, then five cars on the track through Car and Axle, then the
 * inactive alternative models and the collision body, both of which need the cars to exist. The
 * mission's Track and Gm must be set beforehand, and the controller's Train1 to Train5 must each
 * have room for five entries.
 */
using System.Numerics;
using Ferrovane.Engine;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>The player's train for the test scene: five cars with body and axle followers, and the model sets 2 to 5.</summary>
public static class TestTrain
{
    public static void Build(Scene scene, TestMissionSpec spec, TestMission m)
    {
        var root = scene.Create("Train", "Player");
        var train = root.AddComponent<TrainManager>();
        train.Spline = m.Track;
        train.IsPlayer = true;
        train.IsActive = true;
        train.Position = spec.TrainFront;
        train.CarSize = 3f;
        train.CarGap = 3.8f;
        train.AxisDistance = 0.2f;
        m.Train = train;
        m.Gm.Train = root;
        var cars = new SplineFollower[5];
        for (var i = 0; i < 5; i++)
        {
            // Cars are spaced by CarSize + CarGap = 3 + 3.8 = 6.8, and the first sits half a car
            // length behind the front. With a front at 100 they start at 98.5, 91.7, 84.9, 78.1
            // and 71.3.
            cars[i] = Car(scene, root.Transform, m.Track, i, spec.TrainFront - 1.5f - i * 6.8f);
            m.Gm.Train1[i] = cars[i].GameObject;
        }
        m.Cars = cars;
        // These are the controller's own arrays, so filling them below fills Train2 to Train5
        // directly. Index 0 is model set 2, hence s + 2 in the names.
        var sets = new[] { m.Gm.Train2, m.Gm.Train3, m.Gm.Train4, m.Gm.Train5 };
        for (var s = 0; s < 4; s++)
        {
            for (var i = 0; i < 5; i++)
            {
                sets[s][i] = scene.Create($"Model{s + 2}Car{i}", "Untagged", cars[i].Transform);
                sets[s][i].SetActive(false);
            }
        }
        m.ModelSets = sets;
        m.Body = scene.Create("TrainBody", "Player", cars[0].Transform);
        m.Body.AddComponent<Rigidbody>();
        m.Body.AddComponent(new BoxCollider { IsTrigger = false, Size = new Vector3(2, 2, 4) });
    }

    private static SplineFollower Car(Scene scene, Transform parent, Spline track, int index, float at)
    {
        var car = scene.Create("Car" + index, "Untagged", parent);
        var body = car.AddComponent<SplineFollower>();
        body.Spline = track;
        body.InitialPosition = at;
        car.AddComponent<MeshRenderer>().Mesh = Primitives.Box(new Vector3(2.4f, 2.6f, 3f), Rgba.White);
        var manager = car.AddComponent<TrainCarManager>();
        manager.Waggon = body;
        // The axles sit 0.1 ahead of and behind the car's centre, which together make the
        // AxisDistance of 0.2 set in Build.
        manager.FrontAxis = Axle(scene, car, track, "Front", at + 0.1f);
        manager.BackAxis = Axle(scene, car, track, "Back", at - 0.1f);
        return body;
    }

    private static SplineFollower Axle(Scene scene, GameObject car, Spline track, string name, float at)
    {
        // Created without a parent, unlike the car, so the axle is placed by its own follower and
        // doesn't move with the car's transform.
        var axle = scene.Create(car.Name + name + "Axle").AddComponent<SplineFollower>();
        axle.Spline = track;
        axle.InitialPosition = at;
        return axle;
    }
}
