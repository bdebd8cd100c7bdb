/*
 * Checks what happens when the train's body enters, stays in and leaves trigger zones: the static
 * flags on Manager, and the views, messages and trains that follow from them. A test starts a
 * scene through MissionFixture, often with the single zone of OneZone, then places the body, sets
 * a speed where it matters, and steps frames before it asserts. One frame is 1/60 s, so 60 steps
 * make a second. Starting a scene lowers the flags, so a test that needs one up raises it after
 * the start.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Tests.Mission;

public class TrackTriggerTests
{
    /// <summary>
    /// Delegates, so that a flag is read at the moment of the call and not when the table is built.
    /// The flags once, complete and dropmsg are not listed; tests check them directly.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> Flags = new()
    {
        ["failed"] = () => Manager.failed,
        ["laevelfailedNR"] = () => Manager.laevelfailedNR,
        ["completes"] = () => Manager.completes,
        ["Rights"] = () => Manager.Rights,
        ["Lefts"] = () => Manager.Lefts,
        ["Right"] = () => Manager.Right,
        ["Left"] = () => Manager.Left,
        ["speedslow"] = () => Manager.speedslow,
        ["exit"] = () => Manager.exit,
        ["Instation"] = () => Manager.Instation,
        ["StagRun"] = () => Manager.StagRun,
        ["DropStays"] = () => Manager.DropStays,
        ["DropStay"] = () => Manager.DropStay,
    };

    /// <summary>
    /// The default zone is centred on 120, where most tests put the body; 300 lies well outside it.
    /// </summary>
    private static MissionFixture OneZone(string tag, float start = 100f, float end = 140f, int scene = 4) =>
        MissionFixture.Start(new TestMissionPlan { SceneIndex = scene, Zones = new[] { new TestZone(tag, start, end) } });

    /// <summary>
    /// Names the raised flags, joined by commas. An empty string means none is up, and an
    /// unexpected extra flag fails the comparison too.
    /// </summary>
    private static string Raised() => string.Join(",", Flags.Where(kv => kv.Value()).Select(kv => kv.Key));

    /// <summary>
    /// Barrier and completion flags stay up after the body leaves, turn flags drop, and SpeedSlow
    /// and Station swap their flag for another. The lower-case speedslow row shows that tags are
    /// matched by case.
    /// </summary>
    [Theory]
    [InlineData("LevelFail", "failed", "failed")]
    [InlineData("LevelFails", "laevelfailedNR", "laevelfailedNR")]
    [InlineData("CompleteTrigger", "completes", "completes")]
    [InlineData("Rights", "Rights", "")]
    [InlineData("Lefts", "Lefts", "")]
    [InlineData("Right", "Right", "")]
    [InlineData("Left", "Left", "")]
    [InlineData("SpeedSlow", "speedslow", "exit")]
    [InlineData("Station", "Instation", "StagRun")]
    [InlineData("DropPassenger", "DropStays", "")]
    [InlineData("Tunnel", "", "")]
    [InlineData("Pick", "", "")]
    [InlineData("speedslow", "", "")]
    public void Zone_effects_by_the_zone_tag(string tag, string whileInside, string afterLeaving)
    {
        var f = OneZone(tag);
        // Health below the reward threshold, so the controller leaves the exit signal raised for us to see.
        f.Gm.Health.FillAmount = 0.5f;
        MissionFixture.Speed(5f);
        f.PutBody(120f);
        f.Step(2);
        Assert.Equal(whileInside, Raised());
        f.PutBody(300f);
        f.Step();
        Assert.Equal(afterLeaving, Raised());
    }

    [Theory]
    [InlineData("Station")]
    [InlineData("Tunnel")]
    public void The_camera_particles_hide_inside_stations_and_tunnels(string tag)
    {
        var f = OneZone(tag);
        f.PutBody(120f);
        f.Step(2);
        Assert.False(f.M.CamParticle.ActiveSelf);
        f.PutBody(300f);
        f.Step();
        Assert.True(f.M.CamParticle.ActiveSelf);
    }

    [Fact]
    public void In_the_city_scene_the_camera_particles_never_show()
    {
        var f = OneZone("Station", scene: 7);
        Assert.False(f.M.CamParticle.ActiveSelf);
        f.PutBody(120f);
        f.Step(2);
        f.PutBody(300f);
        f.Step();
        Assert.False(f.M.CamParticle.ActiveSelf);
    }

    [Fact]
    public void Junction_zones_are_ignored_after_a_barrier()
    {
        var f = OneZone("Right");
        Manager.failed = true;
        f.PutBody(120f);
        f.Step(3);
        Assert.False(Manager.Right);
    }

    [Fact]
    public void Entering_a_barrier_clears_the_turn_hint_in_the_same_frame_and_the_train_spins_90_degrees_a_second()
    {
        var f = OneZone("LevelFail");
        f.PastIntro();
        Manager.Rights = true;
        f.Step();
        Assert.True(f.Gm.TurnRight.ActiveSelf);
        // Raised again so that it is sure to be up when the barrier is entered, whatever the step
        // above did with it.
        Manager.Rights = true;
        f.PutBody(120f);
        f.Step();
        Assert.False(Manager.Rights);
        Assert.False(f.Gm.TurnRight.ActiveSelf);
        Assert.Contains("Level to be failed", f.Lines);
        // One frame at 90 degrees a second turns 1.5 degrees; 29 more make 30 frames, hence 45.
        // The absolute value leaves the direction of the spin open.
        Assert.Equal(1.5f, MathF.Abs(MathUtil.Yaw(f.M.Body.Transform.Rotation)), 2);
        f.Step(29);
        Assert.Equal(45f, MathF.Abs(MathUtil.Yaw(f.M.Body.Transform.Rotation)), 2);
        Assert.True(f.Host.Audio.Paused);
    }

    [Fact]
    public void A_granted_revive_lowers_the_barrier_flag_even_before_the_controller_runs()
    {
        var f = MissionFixture.Start();
        // With the controller off, something else must lower the flag. The preference still reads
        // 2 afterwards, so lowering the flag does not use up the grant.
        f.Gm.Enabled = false;
        Manager.failed = true;
        f.Services.Prefs.SetInt(PrefKeys.Revive, 2);
        f.Step();
        Assert.False(Manager.failed);
        Assert.Equal(2, f.Pref(PrefKeys.Revive));
    }

    [Fact]
    public void The_drop_off_view_starts_2_s_after_standing_the_barrier_animates_at_3_s_the_HUD_returns_at_4_s()
    {
        var f = OneZone("DropPassenger", 100f, 160f);
        f.PastIntro();
        MissionFixture.Speed(6f);
        f.PutBody(110f);
        f.Step(5);
        Assert.True(Manager.DropStays);
        Assert.False(Manager.DropStay);
        MissionFixture.Speed(0f);
        f.Step();
        Assert.True(Manager.DropStay);
        Assert.True(Manager.once);
        // Counted from the standing frame, 119 frames fall just short of 2 s and the 120th shows
        // the view; two further runs of 60 reach 3 s and 4 s.
        f.Step(119);
        Assert.False(f.M.Cam.ActiveSelf);
        f.Step();
        Assert.True(f.M.Cam.ActiveSelf);
        Assert.True(f.M.DroppointCharacters.ActiveSelf);
        Assert.False(f.Gm.Canvas.ActiveSelf);
        Assert.False(f.M.Hurdle.Enabled);
        f.Step(60);
        Assert.True(f.M.Hurdle.Enabled);
        Assert.False(f.Gm.Canvas.ActiveSelf);
        f.Step(60);
        Assert.False(f.M.Cam.ActiveSelf);
        Assert.False(f.M.DroppointCharacters.ActiveSelf);
        Assert.True(f.Gm.Canvas.ActiveSelf);
    }

    [Fact]
    public void A_second_drop_off_zone_stops_the_train_but_shows_no_view()
    {
        var f = MissionFixture.Start(new TestMissionPlan
        {
            Zones = new[] { new TestZone("DropPassenger", 100f, 140f), new TestZone("DropPassenger", 300f, 340f) },
        });
        f.PastIntro();
        MissionFixture.Speed(0f);
        f.PutBody(120f);
        f.Step(2);
        // 300 frames are 5 s, enough for the first stop's 4 s sequence to finish before the body
        // moves on.
        f.Step(300);
        f.PutBody(200f);
        f.Step();
        Assert.False(Manager.DropStays);
        f.PutBody(320f);
        f.Step(2);
        Assert.True(Manager.DropStays && Manager.DropStay);
        Assert.False(f.M.Manager.IsInvoking(f.M.Manager.CamOn));
        f.Step(300);
        Assert.False(f.M.Cam.ActiveSelf);
        Assert.True(f.Gm.Canvas.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_drop_off_zone_before_standing_still_ends_the_braking_and_schedules_nothing()
    {
        var f = OneZone("DropPassenger");
        // At speed 4 the train does not count as standing, so DropStay and once stay down.
        MissionFixture.Speed(4f);
        f.PutBody(120f);
        f.Step(10);
        Assert.True(Manager.DropStays);
        f.PutBody(300f);
        f.Step();
        Assert.False(Manager.DropStays || Manager.DropStay || Manager.once);
        Assert.False(f.M.Manager.IsInvoking(f.M.Manager.CamOn));
    }

    [Fact]
    public void The_drop_off_view_is_not_shown_after_a_barrier_but_the_HUD_still_returns()
    {
        var f = OneZone("DropPassenger");
        f.PastIntro();
        MissionFixture.Speed(0f);
        f.PutBody(120f);
        f.Step(2);
        // Raised inside the 2 s wait, after the stop has begun, so the barrier has to count when
        // the view is due and not just when it is scheduled.
        Manager.failed = true;
        f.Step(120);
        Assert.False(f.M.Cam.ActiveSelf);
        f.Step(120);
        Assert.True(f.Gm.Canvas.ActiveSelf);
    }

    [Fact]
    public void The_final_zone_completes_only_once_the_train_stands_still()
    {
        var f = OneZone("Complete");
        MissionFixture.Speed(3f);
        f.PutBody(120f);
        f.Step(3);
        Assert.True(Manager.completes);
        Assert.False(GameplayManager.levelcomplete);
        Assert.All(f.M.DropCharacters, c => Assert.False(c.ActiveSelf));
        MissionFixture.Speed(0f);
        f.Step();
        Assert.True(GameplayManager.levelcomplete);
        // This flag reads false although the level is complete, so levelcomplete is the one to
        // check for a finished level.
        Assert.False(Manager.complete);
        Assert.All(f.M.DropCharacters, c => Assert.True(c.ActiveSelf));
    }

    [Fact]
    public void Entering_the_drop_trigger_shows_the_drop_message()
    {
        var f = OneZone("DropTrigger");
        f.PutBody(120f);
        f.Step();
        Assert.True(f.Gm.dropMsg.ActiveSelf);
        // The flag is down by the end of the frame that shows the message, so a test has to look
        // at the message.
        Assert.False(Manager.dropmsg);
    }

    [Fact]
    public void Other_trains_start_by_their_zones()
    {
        var f = MissionFixture.Start(new TestMissionPlan { Zones = new[] { new TestZone("AIActive", 100f, 110f), new TestZone("Pole", 200f, 210f) } });
        // Entry 0 is skipped because it has a TrainManager and no follower: AIActive starts that
        // one, Pole the eight followers.
        Assert.All(f.M.AiTrains.Skip(1), t => Assert.False(t.GetComponent<Ferrovane.Splines.SplineFollower>()!.Enabled));
        f.PutBody(105f);
        f.Step();
        Assert.True(f.M.AiTrains[0].GetComponent<TrainManager>()!.IsActive);
        Assert.Contains("AI is Active", f.Lines);
        f.PutBody(205f);
        f.Step();
        Assert.All(f.M.AiTrains.Skip(1), t => Assert.True(t.GetComponent<Ferrovane.Splines.SplineFollower>()!.Enabled));
    }

    [Fact]
    public void Scene_start_lowers_every_track_flag_and_hides_the_drop_off_objects()
    {
        LaunchState.Reset();
        // Raised before the start on purpose: static flags outlive a scene, and without leftovers
        // the test could pass even if the start cleared nothing.
        Manager.failed = Manager.completes = Manager.once = Manager.Rights = Manager.StagRun = true;
        var f = MissionFixture.Start();
        Assert.Equal("", Raised());
        Assert.False(Manager.once);
        Assert.False(f.M.Cam.ActiveSelf || f.M.DroppointCharacters.ActiveSelf || f.M.SaveZoneMessage.ActiveSelf);
        Assert.All(f.M.DropCharacters, c => Assert.False(c.ActiveSelf));
    }
}
