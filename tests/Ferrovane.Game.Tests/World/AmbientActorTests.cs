/*
 * Steps small scenes frame by frame and checks the ambient actors in them: walking civilians, the
 * running stag and the star badges. Each test resets the launch state, builds its scene in a
 * callback that hands the components out through captured locals, then steps the host and compares
 * positions, indices or sprites. Frame counts stand for time at 60 frames a second, so the
 * expected distances follow from speed times frames. Walker serves the two waypoint tests, while
 * Run and Follower read a stag's state for the stag test.
 */
using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class AmbientActorTests
{
    /// <summary>A walker at the origin with its waypoints; the first frame has built the scene and moved it once.</summary>
    private static (GameHost Host, civilian Walker) Walker(params Vector3[] points)
    {
        // Filled in by the scene callback, so it must not be read before the host has built the
        // scene.
        civilian walker = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var go = scene.Create("Civilian");
            walker = go.AddComponent<civilian>();
            // At 2 units/s a frame covers 2/60 of a unit; the expected positions and frame counts
            // of the walking tests rest on this speed.
            walker.movingSpeed = 2f;
            walker.waypoints = points.Select((p, i) =>
            {
                var w = scene.Create($"Waypoint{i}");
                w.Transform.Position = p;
                return w;
            }).ToArray();
        });
        host.Step(1);
        return (host, walker);
    }

    [Fact]
    public void A_civilian_with_one_waypoint_walks_to_it_and_then_stands_there()
    {
        LaunchState.Reset();
        var (host, walker) = Walker(new Vector3(5, 0, 0));
        Assert.Equal(1f, walker.Transform.Forward.X, 0.001f);
        Assert.Equal(2f / 60f, walker.Transform.Position.X, 0.0001f);

        host.Step(300);
        var stand = walker.Transform.Position;
        // It stops on the first frame that brings it within 1 unit of the waypoint, so it can
        // overshoot that circle by at most one frame's step: the distance lies between 0.967 and
        // 1.
        Assert.InRange(Vector3.Distance(stand, new Vector3(5, 0, 0)), 1f - 2f / 60f, 1f);
        host.Step(300);
        Assert.Equal(stand, walker.Transform.Position);
        Assert.Equal(0, walker.currentindex);
    }

    [Fact]
    public void A_civilian_walks_its_loop_at_its_speed_and_stops_while_WalkRandom_is_off()
    {
        LaunchState.Reset();
        var (host, walker) = Walker(new Vector3(10, 0, 0), new Vector3(-10, 0, 0));
        // 9 units to the first waypoint's arrival circle at 2 units/s: 270 frames.
        host.Step(268);
        // Walker has already stepped one frame, so this is frame 269 and the check after the next
        // two steps is frame 271; the turn at about frame 270 is bracketed without depending on
        // rounding.
        Assert.Equal(0, walker.currentindex);
        host.Step(2);
        Assert.Equal(1, walker.currentindex);
        // 300 frames cover 10 units back from about X = 9, which ends near X = -1.
        host.Step(300);
        Assert.True(walker.Transform.Position.X < 0f);
        Assert.Equal(-1f, walker.Transform.Forward.X, 0.001f);

        walker.WalkRandom = false;
        var held = walker.Transform.Position;
        host.Step(60);
        Assert.Equal(held, walker.Transform.Position);
    }

    [Fact]
    public void Placed_civilians_go_round_their_loops_on_the_platform_side_of_the_track()
    {
        LaunchState.Reset();
        IReadOnlyList<civilian> walkers = null!;
        var station = new Vector3(50, 0, 20);
        var host = TestHost.WithScene((scene, _) => walkers = AmbientActors.PlaceCivilians(scene, station, Vector3.UnitZ, 3));
        // Pairs of walker and waypoint index, sampled after every frame for a minute; 3 walkers
        // with 4 waypoints must give all 12.
        var visited = new HashSet<(int, int)>();
        var nearestToTrack = float.MaxValue;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step(1);
            for (var i = 0; i < walkers.Count; i++)
            {
                visited.Add((i, walkers[i].currentindex));
                nearestToTrack = MathF.Min(nearestToTrack, walkers[i].Transform.Position.X - station.X);
            }
        }
        Assert.Equal(3 * 4, visited.Count);
        // Track along +Z: the platform is on the right (+X), the loops keep at least 6 - 1.2 from the rails.
        Assert.True(nearestToTrack > 4.7f, $"a walker came within {nearestToTrack} of the track");
    }

    [Fact]
    public void With_two_stags_only_the_first_runs_and_it_stands_again_15_s_after_the_first_exit()
    {
        LaunchState.Reset();
        StagAnim first = null!, second = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            first = Stags.PlaceStag(scene, new Vector3(0, 0, 10), Vector3.UnitX, "StagA");
            second = Stags.PlaceStag(scene, new Vector3(0, 0, -10), -Vector3.UnitX, "StagB");
        });
        host.Step(2);
        // Run reads 2 while a stag stands and 1 while it runs.
        Assert.Equal((2, 2), (Run(first), Run(second)));
        Assert.False(Follower(first).Enabled);

        Manager.StagRun = true;
        host.Step(1);
        // The request is a static flag that is used up within one frame, which is why the second
        // exit below has to set it again.
        Assert.False(Manager.StagRun);
        Assert.Equal((1, 2), (Run(first), Run(second)));
        Assert.True(Follower(first).Enabled);
        Assert.False(Follower(second).Enabled);

        host.Step(60);
        Assert.True(Follower(first).AbsolutePosition > 5f);
        Assert.Equal(new Vector3(0, 0, -10), second.Stag.Transform.Position);

        // A second exit at 10 s restarts the run, but the first idle call still ends it at 15 s.
        host.Step(539);
        // 1 + 60 + 539 = 600 frames have passed since the first exit. The next 300 reach frame
        // 900, exactly 15 s, where the stag still runs; two more frames must end it.
        Manager.StagRun = true;
        host.Step(1);
        host.Step(299);
        Assert.Equal(1, Run(first));
        host.Step(2);
        Assert.Equal(2, Run(first));
        Assert.False(Follower(first).Enabled);
        var rest = first.Stag.Transform.Position;
        host.Step(60);
        Assert.Equal(rest, first.Stag.Transform.Position);
    }

    private static int Run(StagAnim stag) => stag.GetComponent<Animator>()!.GetInteger("Run");

    /// <summary>
    /// The follower is looked up on stag.Stag, the object whose position the test compares, while
    /// Run asks the StagAnim's own object for the animator.
    /// </summary>
    private static SplineFollower Follower(StagAnim stag) => stag.Stag.GetComponent<SplineFollower>()!;

    [Fact]
    public void The_badges_rate_even_images_3_and_odd_images_1_and_CheckStar_shows_stored_ratings()
    {
        LaunchState.Reset();
        var services = new TestServices();
        levelscript badges = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var canvas = UiKit.Canvas(scene, "Hud");
            var panel = UiKit.Panel(scene, canvas.Transform, "CompletePanel", new RectF(340, 120, 600, 480), Palette.Panel);
            badges = StarBadges.AddStarBadges(scene, panel.Transform, 3);
        }, services);
        host.Step(1);

        Assert.Equal(new[] { 3, 1, 3 }, new[] { "level0", "level1", "level2" }.Select(services.Prefs.GetInt));
        Assert.Equal(new[] { "star3", "star1", "star3" }, badges.allImages.Select(i => i.Sprite));
        Assert.Contains("value of level 1  1", services.Log.Lines);

        services.Prefs.SetInt("level0", 4);
        services.Prefs.SetInt("level1", 2);
        // A stored 7 leaves the third badge on star3, the sprite it showed before, whereas 4 and 2
        // select star4 and star2.
        services.Prefs.SetInt("level2", 7);
        badges.CheckStar();
        Assert.Equal(new[] { "star4", "star2", "star3" }, badges.allImages.Select(i => i.Sprite));
    }
}
