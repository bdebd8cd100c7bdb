/*
 * Checks the rig that TrainRig.Build assembles: which of the five model sets is visible, where the
 * tagged camera anchors sit, and which options are rejected. The tests reach the rig through
 * TrainScene.Build, except the rejection test, which calls TrainRig.Build in a scene of its own.
 * The scene callback runs inside the first Host.Step, so a test steps once before it reads t.Rig.
 * LaunchState.Reset comes first because the game keeps its flags in static members, which outlive
 * a single test.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class TrainRigTests
{
    /// <summary>
    /// Set 1 is the moving body itself, and sets 2 to 5 are children of it. With set 3 shown, the
    /// body is therefore hidden by switching off its MeshRenderer, while the child sets are
    /// switched by their active flag.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_rig_shows_one_model_set_and_holds_the_others_hidden_under_each_moving_car(int shown)
    {
        LaunchState.Reset();
        var t = TrainScene.Build(_ => new TrainRigOptions { ModelSet = shown, Position = 100f, AddAnchors = true });
        t.Host.Step();
        var rig = t.Rig;

        Assert.Same(rig.Train, rig.Root.GetComponent<TrainManager>());
        Assert.Equal(5, rig.Train.CarList.Count);
        for (var i = 0; i < 5; i++)
        {
            var body = rig.Train1[i];
            Assert.Same(rig.Bodies[i], body.GetComponent<SplineFollower>());
            Assert.Same(rig.CarManagers[i].Waggon, rig.Bodies[i]);
            Assert.Equal(shown == 1, body.GetComponent<MeshRenderer>()!.Enabled);
            for (var k = 2; k <= 5; k++)
            {
                var set = rig.ModelSet(k)[i];
                Assert.Same(body.Transform, set.Transform.Parent);
                Assert.Equal(k == shown, set.ActiveSelf);
                Assert.NotNull(set.GetComponent<MeshRenderer>()!.Mesh);
                // A child set moves by being parented to the body, so it must not carry a follower
                // of its own.
                Assert.Null(set.GetComponent<SplineFollower>());
            }
        }
        // The anchors the cameras find by tag belong to the model that is shown.
        var shownCar = shown == 1 ? rig.Train1[0] : rig.ModelSet(shown)[0];
        foreach (var tag in new[] { "Cam2", "LookAt2", "Target", "Body", "Cam3" })
        {
            Assert.Same(shownCar.Transform, t.Host.FindWithTag(tag)!.Transform.Parent);
        }
    }

    /// <summary>
    /// Multiplying a Z difference by the direction makes "ahead" positive for both ways of travel,
    /// so one set of assertions serves both cases. The tail car is 4 - leadIndex: car 4 when car 0
    /// leads, car 0 when car 4 leads.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, -1)]
    public void The_camera_anchors_look_along_the_direction_of_travel_from_the_lead_car(int leadIndex, int direction)
    {
        LaunchState.Reset();
        var t = TrainScene.Build(_ => new TrainRigOptions { Name = "AI", IsActive = true, Position = 300f, LeadCarIndex = leadIndex, AddAnchors = true });
        t.Host.Step();
        foreach (var body in t.Rig.Bodies)
        {
            body.Direction = direction;
        }
        t.Host.Step(30);
        float Z(string tag) => t.Host.FindWithTag(tag)!.Transform.Position.Z;
        var lead = t.Rig.Train1[leadIndex].Transform.Position.Z;
        var middle = t.Rig.Train1[2].Transform.Position.Z;

        Assert.Same(t.Rig.Train1[leadIndex], t.Rig.LeadCar);
        Assert.True(direction * (Z("Cam2") - lead) > 2f, "the cab eye sits at the front of the lead car");
        Assert.True(direction * (Z("LookAt2") - Z("Cam2")) > 10f, "the cab looks ahead");
        Assert.Equal(middle, Z("Body"), 0.1f);
        Assert.True(direction * (Z("Target") - t.Rig.Train1[4 - leadIndex].Transform.Position.Z) < 0f, "the chase point is behind the train");
        Assert.True(t.Host.FindWithTag("Target")!.Transform.Position.Y > 5f);
        // The car kind is read as the second dot-separated part of the mesh name; a name without a
        // dot would throw here instead of failing the assertion.
        Assert.Equal(TrainModels.CarKind.LeadCab.ToString(), t.Rig.Train1[leadIndex].GetComponent<MeshRenderer>()!.Mesh!.Name.Split('.')[1]);
        Assert.Equal(TrainModels.CarKind.TailCab.ToString(), t.Rig.Train1[4 - leadIndex].GetComponent<MeshRenderer>()!.Mesh!.Name.Split('.')[1]);
    }

    [Fact]
    public void A_train_without_anchors_leaves_the_tags_to_the_player()
    {
        LaunchState.Reset();
        var t = TrainScene.Build(_ => new TrainRigOptions { Name = "AI", Position = 100f });
        t.Host.Step();
        Assert.Empty(t.Rig.Anchors);
        Assert.Null(t.Host.FindWithTag("Cam2"));
    }

    [Theory]
    [InlineData(0, 0, "model set must be 1..5")]
    [InlineData(6, 0, "model set must be 1..5")]
    [InlineData(1, 2, "the lead car must be car 0 (travel +1) or car 4 (travel -1)")]
    public void Bad_rig_options_fail_the_build_naming_the_train_and_the_fault(int modelSet, int lead, string message)
    {
        LaunchState.Reset();
        var host = TestHost.WithScene((scene, _) =>
        {
            var s = scene.Create("line").AddComponent<Spline>();
            s.AddControlPoint(Vector3.Zero);
            s.AddControlPoint(new Vector3(0, 0, 100));
            TrainRig.Build(scene, null, s, new TrainRigOptions { Name = "Express", ModelSet = modelSet, LeadCarIndex = lead });
        });
        // The faulty build runs within Step, so Throws wraps Step and not WithScene. The message
        // is matched with Contains because this exception type can append the parameter name to
        // it.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => host.Step());
        Assert.Contains("train rig Express: " + message, e.Message);
    }
}
