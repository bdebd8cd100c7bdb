/*
 * Drives a mission fixture to completion, failure, pause, an empty tank or a finished video, and
 * checks the panels, time scale, stored preferences and logged events that follow. Tests either
 * set up the world and step frames, or call the gameplay manager's methods directly where only the
 * result matters. Mission state lives partly in static flags, so slot and train choices are made
 * in the prepare callback. Delays are counted in frames, 60 to the second, and the frame of a
 * button click counts as the first.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

public class OutcomeTests
{
    /// <summary>
    /// Position 120 lies in the speed zone, 200 between the two zones and 320 in the final one,
    /// which is how the body is moved in and out below.
    /// </summary>
    private static readonly TestMissionPlan Limits = new()
    {
        Zones = new[]
        {
            new TestZone("SpeedSlow", 100f, 140f),
            new TestZone("Complete", 300f, 340f),
        },
    };

    /// <summary>
    /// Two laps at 100 make 200 and the completion adds 75, so the mission earns 275. The purse
    /// starts at 40 and ends at 315, which tells the running total apart from the mission's own
    /// earnings.
    /// </summary>
    [Fact]
    public void Two_speed_rewards_and_the_completion_bonus_pay_275()
    {
        var f = MissionFixture.Start(Limits, prepare: s => s.Prefs.SetInt(PrefKeys.PrizeMoney, 40));
        for (var lap = 0; lap < 2; lap++)
        {
            f.PutBody(120f);
            // The first frame inside is the entry; staying raises the flag.
            f.Step(2);
            Assert.True(Manager.speedslow);
            // The reward message comes on leaving the zone, not while inside it, and is gone 180
            // frames (3 s) later.
            f.PutBody(200f);
            f.Step();
            Assert.True(f.M.SaveZoneMessage.ActiveSelf);
            f.Step(180);
            Assert.False(f.M.SaveZoneMessage.ActiveSelf);
        }
        Assert.Equal(200, f.Pref(PrefKeys.PrizeMoneyCompleted));
        MissionFixture.Speed(0f);
        f.PutBody(320f);
        f.Step(2);
        Assert.True(GameplayManager.levelcomplete);
        Assert.All(f.M.DropCharacters, c => Assert.True(c.ActiveSelf));
        var frames = 0;
        // Steps one frame at a time so that the label is read on the very frame the panel opens;
        // the limit of 120 keeps a missing panel from looping forever.
        while (!f.Gm.CompletePanel.ActiveSelf && frames++ < 120)
        {
            f.Step();
        }
        Assert.True(f.Gm.CompletePanel.ActiveSelf);
        // The first frame the panel is drawn already shows the earnings with the completion bonus.
        Assert.Equal("$$: 275", f.Gm.PrizeMoneyTextComplete.Text);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        Assert.Equal(275, f.Pref(PrefKeys.PrizeMoneyCompleted));
        Assert.Equal(315, f.Pref(PrefKeys.PrizeMoney));
        f.Step();
        Assert.Equal("$$: 275", f.Gm.PrizeMoneyTextComplete.Text);
        Assert.Equal(0f, f.Gm.StationSound.Volume);
        Assert.Equal(0f, f.Gm.TrainSound.Volume);
    }

    /// <summary>
    /// Scene and slot together pick the mission: slot 1 in scene 5 is mission 6, while slot 6 in
    /// the same scene is mission 26.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "Level06", "E_026_Level6Completed", "D_006_Level6Failed")]
    [InlineData(6, 1, "Level11", "E_031_Level11Completed", "D_011_Level110Failed")]
    [InlineData(5, 6, "Level26", "D_046_Level26Completed", "D_026_Level26Failed")]
    [InlineData(7, 6, "Level36", "D_056_Level36Completed", "D_036_Level36Failed")]
    [InlineData(7, 10, "Level40", "D_060_Level40Completed", "D_040_Level40Failed")]
    public void The_mission_is_known_by_scene_and_slot_flag(int scene, int slot, string key, string completed, string failed)
    {
        var f = MissionFixture.Start(new TestMissionPlan { SceneIndex = scene, Zones = TestMissionPlan.NoZones }, prepare: _ => Levels1.SetSlot(slot, true));
        f.Gm.LevelCompleteMethod();
        Assert.Equal(1, f.Pref(key));
        Assert.Equal(new[] { completed }, f.Events);
        // Counts the level keys set to 1, so unlocking a second mission by mistake would fail
        // here.
        Assert.Equal(1, f.Services.Prefs.Snapshot().Keys.Count(k => k.StartsWith("Level", StringComparison.Ordinal) && f.Pref(k) == 1));
        // Called directly, the failure is still logged after a completion, so one fixture checks
        // both event names.
        f.Gm.LevelFailMethod();
        Assert.Equal(new[] { completed, failed }, f.Events);
    }

    [Fact]
    public void Mission_16_writes_its_debug_line()
    {
        var f = MissionFixture.Start(new TestMissionPlan { SceneIndex = 7, Zones = TestMissionPlan.NoZones }, prepare: _ => Levels1.Level01 = true);
        f.Gm.LevelCompleteMethod();
        Assert.Equal(1, f.Pref("Level16"));
        Assert.Contains("Level 16 set ", f.Lines);
    }

    /// <summary>
    /// The key and the events depend on the slot flag, but the 75 completion bonus does not.
    /// </summary>
    [Fact]
    public void Without_a_slot_flag_the_mission_pays_but_writes_no_key_and_logs_no_event()
    {
        var f = MissionFixture.Start();
        f.Gm.LevelCompleteMethod();
        f.Gm.LevelFailMethod();
        Assert.Empty(f.Events);
        Assert.Equal(75, f.Pref(PrefKeys.PrizeMoney));
        Assert.DoesNotContain(f.Services.Prefs.Snapshot().Keys, k => k.StartsWith("Level", StringComparison.Ordinal));
    }

    [Fact]
    public void Restart_reloads_the_same_mission_with_the_same_train_after_2_s_behind_the_loading_panel()
    {
        var f = MissionFixture.Start(prepare: _ =>
        {
            Levels1.Level03 = true;
            TrainSelection.train4Selected = true;
        });
        f.PastIntro();
        Manager.laevelfailedNR = true;
        f.Step(61);
        Assert.True(f.Gm.FailPanel.ActiveSelf);
        var scene = f.Host.Scene;
        f.Host.Ui.Click(f.M.Hud.Panels.FailRestart);
        f.Step();
        Assert.True(f.Gm.LoadingPanel.ActiveSelf);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.False(f.Host.Audio.Paused);
        // With the click's frame this makes 120 frames, and nothing is pending yet. The next step
        // requests the scene and the one after it swaps the scene in.
        f.Step(119);
        Assert.Null(f.Host.PendingSceneLoad);
        f.Step();
        Assert.Equal(4, f.Host.PendingSceneLoad);
        f.Step();
        Assert.NotSame(scene, f.Host.Scene);
        Assert.Equal(4, f.Host.Scene.BuildIndex);
        // The slot and train choices must outlive the reload, while the failure flag must be
        // cleared, since raising it is what brought up the fail panel above.
        Assert.True(Levels1.Level03);
        Assert.True(TrainSelection.train4Selected);
        Assert.False(f.M.Gm.LoadingPanel.ActiveSelf);
        Assert.True(f.M.ModelSets[2][0].ActiveSelf);
        Assert.False(Manager.laevelfailedNR);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void Leaving_goes_through_the_loading_scene(bool mainMenu, int next)
    {
        var f = MissionFixture.Start();
        f.Gm.LevelFailMethod();
        f.Host.Ui.Click(mainMenu ? f.M.Hud.Panels.FailMainMenu : f.M.Hud.Panels.FailLevelSelection);
        f.Step();
        Assert.Equal(next, Loading.LeveltoLoad);
        // The pending scene is the loading scene, 0; the real destination waits in LeveltoLoad, 1
        // for the main menu or 3 for level selection.
        Assert.Equal(0, f.Host.PendingSceneLoad);
    }

    [Fact]
    public void Refusing_fuel_leaves_0_1_in_the_tank_and_fails_1_s_later()
    {
        var f = MissionFixture.Start(prepare: _ => Levels1.Level04 = true);
        f.PastIntro();
        f.Gm.Fuel.FillAmount = 0f;
        f.Step();
        Assert.True(f.Gm.FuelPanel.ActiveSelf);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        f.Host.Ui.Click(f.M.Hud.Panels.FuelNo);
        f.Step();
        Assert.Equal(0.1f, f.Gm.Fuel.FillAmount);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.False(f.Gm.FuelPanel.ActiveSelf);
        // The fuel event is logged at the refusal, the mission's own failure only when the panel
        // opens.
        Assert.Equal(new[] { "G_002_FuelBaseFailed" }, f.Events);
        // The click's frame and these 59 make 60 without the panel; it opens on the 61st.
        f.Step(59);
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        f.Step();
        Assert.True(f.Gm.FailPanel.ActiveSelf);
        Assert.Equal(new[] { "G_002_FuelBaseFailed", "D_009_Level9Failed" }, f.Events);
    }

    [Fact]
    public void Accepting_fuel_waits_frozen_for_the_reward_then_refills_to_0_6()
    {
        var f = MissionFixture.Start(new TestMissionPlan { WithAds = true, Zones = TestMissionPlan.NoZones }, prepare: s => s.VideoAds = new TestSupport.ScriptedVideoNetwork { DefaultReady = true });
        f.Gm.Fuel.FillAmount = 0f;
        f.Step();
        f.Host.Ui.Click(f.M.Hud.Panels.FuelYes);
        f.Step(30);
        // The preference carries the request: 1 while the reward is awaited, 2 once it is granted,
        // and back to 0 when the refill has used it up.
        Assert.Equal(1, f.Pref(PrefKeys.Adfuel));
        Assert.False(f.Gm.FuelPanel.ActiveSelf);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        // Writing 2 by hand plays the part of the reward arriving. Frames still step at time scale
        // 0, so the grant is noticed while the game is frozen.
        f.Services.Prefs.SetInt(PrefKeys.Adfuel, 2);
        f.Step();
        Assert.Equal(0.6f, f.Gm.Fuel.FillAmount);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.Equal(0, f.Pref(PrefKeys.Adfuel));
        Assert.False(GameplayManager.FuelOnce);
    }

    [Fact]
    public void A_second_network_video_finished_on_an_empty_tank_refills_it_and_unfreezes()
    {
        var f = MissionFixture.Start();
        f.Gm.Fuel.FillAmount = 0f;
        f.Step();
        GameplayManager.VideoCompleted = true;
        f.Step();
        Assert.Equal(0.6f, f.Gm.Fuel.FillAmount);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.False(GameplayManager.VideoCompleted);
        // FuelOnce stays set on this route, whereas the refill through the preference clears it.
        Assert.True(GameplayManager.FuelOnce);
    }

    [Fact]
    public void A_second_network_video_finished_behind_the_complete_panel_leaves_the_game_frozen()
    {
        var f = MissionFixture.Start();
        // A level other than 0.6 shows whether the video refilled the tank. The flag must still be
        // used up, though it grants nothing here.
        f.Gm.Fuel.FillAmount = 0.4f;
        f.Gm.LevelCompleteMethod();
        GameplayManager.VideoCompleted = true;
        f.Step(60);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        Assert.Equal(0.4f, f.Gm.Fuel.FillAmount);
        Assert.False(GameplayManager.VideoCompleted);
        Assert.True(f.Gm.CompletePanel.ActiveSelf);
    }

    [Fact]
    public void Pause_freezes_and_mutes_resume_restores_with_the_throttle_at_0()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        // A throttle above 0 makes the reset visible: pausing drops it to 0 and resuming does not
        // bring 12 back.
        f.M.Hud.SpeedSlider.Value = 12f;
        f.Host.Ui.Click(f.M.Hud.PauseButton);
        f.Step();
        Assert.True(f.Gm.PausePanel.ActiveSelf);
        Assert.True(GameplayManager.levelpause);
        Assert.True(f.Host.Audio.Paused);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        Assert.Equal(0f, f.M.Hud.SpeedSlider.Value);
        f.Host.Ui.Click(f.M.Hud.Panels.Resume);
        f.Step();
        Assert.False(f.Gm.PausePanel.ActiveSelf);
        Assert.False(f.Host.Audio.Paused);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.Equal(1f, f.Gm.BrakeSound.Volume);
        Assert.False(f.Gm.fuelstop);
    }

    [Fact]
    public void Resume_keeps_the_sounds_silent_when_sound_is_switched_off()
    {
        // A stored value of 1 means sound is off. The train is given speed afterwards so that
        // silence is checked while it moves.
        var f = MissionFixture.Start(prepare: s => s.Prefs.SetInt(PrefKeys.OnSound, 1));
        f.Gm.LevelPasueMethod();
        f.Gm.Resume();
        f.M.Train.Speed = 5f;
        f.Step();
        Assert.Equal(0f, f.Gm.BrakeSound.Volume);
        Assert.Equal(0f, f.Gm.TrainSound.Volume);
    }

    [Theory]
    [InlineData("https://example.org/sibling", true)]
    [InlineData("", false)]
    public void Rate_us_opens_the_sibling_game_page_when_set(string url, bool opens)
    {
        var f = MissionFixture.Start(prepare: s => s.Settings.Values["Links:SiblingGame"] = url);
        f.Gm.RateUs();
        // The whole list is compared, so opening the page twice would fail as well.
        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), f.Services.Platform.OpenedUrls);
    }
}
