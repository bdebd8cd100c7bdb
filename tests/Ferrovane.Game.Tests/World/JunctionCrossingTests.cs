/*
 * Runs a whole train over the development track and checks where its cars end up: on the branch or
 * the straight at the junction, or on the curve past the straight's end. The first three tests
 * share a run-up that leaves the lead body near 93.5 and moving at 10, so expected positions
 * follow from frame counts at 60 frames a second. The last test uses a cruising train instead and
 * looks at speed. Zone flags on Manager are static, so each test resets the launch state before it
 * builds a scene.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.Dev;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class JunctionCrossingTests
{
    /// <summary>
    /// The straight runs along +Z at X 0, so a distance along it is also the Z coordinate.
    /// </summary>
    private static readonly Vector3 JunctionPoint = new(0, 0, DevTrackBuilder.JunctionDistance);

    /// <summary>The development track with its train running at exactly 10, its front end 5 units before the junction.</summary>
    private static (GameHost Host, DevTrack Dev) RunUpToJunction()
    {
        DevTrack dev = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            dev = DevTrackBuilder.Build(scene, trainPosition: 95f);
            dev.Train.Train.IsPlayer = false;
        });
        // This step already moves the train one frame, which is why the expected positions below
        // count 301 and 541 frames instead of 300 and 540.
        host.Step();
        return (host, dev);
    }

    /// <summary>
    /// Bodies and both axle sets are checked together, because an axle follows the spline on its
    /// own and could end up on a different one from its body.
    /// </summary>
    private static IEnumerable<SplineFollower> Followers(TrainRigResult rig) => rig.Bodies.Concat(rig.FrontAxles).Concat(rig.BackAxles);

    [Theory]
    [InlineData(true, "Right", "DevBranch")]
    [InlineData(true, "Left", "DevBranch")]
    [InlineData(false, "Right", "DevStraight")]
    [InlineData(true, "", "DevBranch")]
    [InlineData(false, "", "DevStraight")]
    public void A_train_crossing_the_junction_point_takes_the_branch_only_when_the_switch_is_on(bool useJunction, string zone, string expected)
    {
        LaunchState.Reset();
        var (host, dev) = RunUpToJunction();
        // Set after the run-up step, since a junction control turns its switch on at scene start
        // and would overwrite an earlier choice.
        dev.Junction.UseJunction = useJunction;
        Manager.Right = zone == "Right";
        Manager.Left = zone == "Left";
        // 300 frames at 10: the lead body runs 50 units, the last car's back axle (at 66.2) well past 100.
        host.Step(300);

        Assert.All(Followers(dev.Train), f => Assert.Equal(expected, f.Spline!.GameObject.Name));
        Assert.Equal(expected, dev.Train.Train.Spline.GameObject.Name);
        // 93.5 + 301 * 10 / 60 is about 143.67. Positions restart at zero on the branch, so there
        // the lead car reads about 43.67.
        var lead = 93.5f + 301f * 10f / 60f;
        Assert.Equal(useJunction ? lead - DevTrackBuilder.JunctionDistance : lead, dev.Train.CarManagers[0].Position, 0.05f);
        var p = dev.Train.CarManagers.Select(c => c.Position).ToArray();
        // Neighbouring cars stand 6.8 apart, and the spacing may drift by 0.2 either way before it
        // is corrected.
        for (var i = 1; i < p.Length; i++)
        {
            Assert.InRange(p[i - 1] - p[i], 6.6f, 7.0f);
        }

        var last = dev.Train.Train1[4].Transform;
        var away = Vector3.Distance(last.Position, JunctionPoint);
        host.Step(30);
        // 30 frames at 10 add 5 units of travel. The tolerance leaves room for the straight-line
        // distance being a little shorter than the path along a bend.
        Assert.Equal(away + 5f, Vector3.Distance(last.Position, JunctionPoint), 0.2f);
        if (useJunction)
        {
            Assert.True(last.Position.X > 0.5f, "the last car runs out along the branch");
        }
        else
        {
            Assert.Equal(0f, last.Position.X, 3);
        }
    }

    [Fact]
    public void While_the_train_straddles_the_junction_its_cars_stay_where_the_followers_put_them()
    {
        LaunchState.Reset();
        var (host, dev) = RunUpToJunction();
        // The switch is left on from scene start, so the train takes the branch. After 121 frames
        // the lead body has run to about 113.67 and the last one to about 86.47.
        Manager.Right = true;
        // 120 frames: the first two cars are across, the others still on the straight.
        host.Step(120);
        var bodies = dev.Train.Bodies;
        Assert.Same(dev.Branch, bodies[0].Spline);
        Assert.Same(dev.Straight, bodies[4].Spline);
        // The train's own spline still names the straight although the lead body has left it; it
        // changes over later than the first car does.
        Assert.Same(dev.Straight, dev.Train.Train.Spline);
        var lead = bodies[0].Transform.Position;
        Assert.True(lead.Z > DevTrackBuilder.JunctionDistance && Vector3.Distance(lead, JunctionPoint) > 5f);
        // Branch positions restart near zero while straight positions are near 100. Spacing the
        // cars by comparing the two scales could throw a car far out of this band.
        Assert.All(bodies, b => Assert.InRange(b.Transform.Position.Z, 60f, 125f));
    }

    [Fact]
    public void At_the_end_of_the_straight_the_train_runs_on_into_the_curve()
    {
        LaunchState.Reset();
        var (host, dev) = RunUpToJunction();
        dev.Junction.UseJunction = false;
        // 93.5 to past 150 plus four car pitches: 90 units.
        host.Step(540);
        Assert.All(Followers(dev.Train), f => Assert.Same(dev.Curve, f.Spline));
        Assert.Same(dev.Curve, dev.Train.Train.Spline);
        var p = dev.Train.CarManagers.Select(c => c.Position).ToArray();
        // 93.5 + 541 * 10 / 60 is about 183.67, and what exceeds the straight's length is the lead
        // car's position on the curve.
        Assert.Equal(93.5f + 541f * 10f / 60f - DevTrackBuilder.StraightLength, p[0], 0.05f);
        for (var i = 1; i < p.Length; i++)
        {
            Assert.InRange(p[i - 1] - p[i], 6.6f, 7.0f);
        }
        Assert.True(dev.Train.Train1[0].Transform.Position.X < -0.5f, "the lead car bends left along the curve");
    }

    [Fact]
    public void In_a_junction_zone_braking_changes_the_speed_but_the_cars_keep_the_speed_they_had()
    {
        LaunchState.Reset();
        var t = TrainScene.Cruising(10f);
        t.Host.Step();
        Manager.Right = true;
        GameplayManager.Braking = true;
        t.Host.Step(30);

        // The range proves that braking took effect but did not stop the train, so the followers'
        // unchanged speed below means something.
        Assert.InRange(t.Train.Speed, 1f, 9f);
        Assert.Equal(t.Train.Speed, TrainManager.speedcheck, 0.2f);
        Assert.All(Followers(t.Rig), f => Assert.Equal(10f, f.Speed, 3));

        // With the zone flag down, a single frame is enough for the followers to take over the
        // train's speed exactly.
        Manager.Right = false;
        t.Host.Step();
        Assert.All(Followers(t.Rig), f => Assert.Equal(t.Train.Speed, f.Speed));
    }
}
