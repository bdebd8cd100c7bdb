/*
 * Runs a whole test mission frame by frame and checks what the gameplay controller does with its
 * clock, health, fuel, messages and HUD buttons. MissionFixture.Start builds the scene and runs
 * its first frame; the tests then set static flags on Manager or GameplayManager, or click HUD
 * buttons, and step on. Sixty steps make one second, so delays are checked on the last frame
 * before they end and on the frame where they do. Some texts show values of the frame before,
 * which is why an extra step can precede a text check.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

public class ControllerFrameTests
{
    [Fact]
    public void A_timer_at_0_runs_out_in_the_first_frame_and_fails_1_s_later()
    {
        // Level01 is set so that the failure event carries a level name, D_001_Level1Failed.
        var f = MissionFixture.Start(new TestMissionPlan { Timer = 0f, Zones = TestMissionPlan.NoZones }, prepare: _ => Levels1.Level01 = true);
        Assert.True(GameplayManager.TimesUp);
        Assert.True(f.Gm.TimesOver.ActiveSelf);
        Assert.Equal(new[] { "G_003_TimeBasedFailed" }, f.Events);
        Assert.Equal(1, f.Pref(PrefKeys.TimeBased));
        Assert.False(GameplayManager.Engine_Start);
        // Time ran out in the fixture's first frame, so the panel is still closed after 59 more
        // frames and opens on the 60th, when the time scale also drops to 0.
        f.Step(59);
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        f.Step();
        Assert.True(f.Gm.FailPanel.ActiveSelf);
        Assert.False(f.Gm.TimesOver.ActiveSelf);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        Assert.Equal(new[] { "G_003_TimeBasedFailed", "D_001_Level1Failed" }, f.Events);
        Assert.Equal("0:00 ", f.Gm.timerText.Text);
    }

    [Fact]
    public void Engine_on_with_the_tutorial_pending_holds_the_train_and_the_clock()
    {
        var f = MissionFixture.Start(tutorialDone: false);
        f.PastIntro();
        var before = f.Gm.timer;
        Assert.True(f.Host.Ui.Click(f.M.Hud.EngineOn));
        // The click counts at once, as both start flags are set and the button is gone, but the
        // pending tutorial keeps the train, its sound and the clock still for the full second.
        f.Step(60);
        Assert.True(GameplayManager.Engine_Start);
        Assert.True(GameplayManager.start);
        Assert.False(f.M.Hud.EngineOn.GameObject.ActiveSelf);
        Assert.False(f.M.Train.Enabled);
        Assert.Equal(0f, f.M.Train.Speed);
        Assert.False(f.Gm.TrainSound.IsPlaying);
        Assert.Equal(before, f.Gm.timer);
        // The preference is read while the mission runs: the clock resumes without a second click
        // and loses 1 s in 60 frames.
        f.Services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        f.Step(60);
        Assert.Equal(before - 1f, f.Gm.timer, 3);
    }

    [Fact]
    public void Engine_on_after_the_tutorial_enables_the_train_at_a_creep_and_shows_the_HUD()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        Assert.False(f.Gm.SpeedSlider.ActiveSelf);
        f.Host.Ui.Click(f.M.Hud.EngineOn);
        f.Step();
        Assert.True(f.M.Train.Enabled);
        Assert.True(f.Gm.TrainSound.IsPlaying);
        Assert.True(f.Gm.SpeedSlider.ActiveSelf);
        Assert.True(f.Gm.Timerbox.ActiveSelf);
    }

    /// <summary>
    /// The limit itself is free. The shown speed is ten times the real one and rounded, so 15.04
    /// already costs health while the text still reads 150.
    /// </summary>
    [Theory]
    [InlineData(15.0f, false)]
    [InlineData(15.04f, true)]
    [InlineData(15.1f, true)]
    public void Over_speed_in_a_limit_costs_health_only_above_15(float v, bool costs)
    {
        var f = MissionFixture.Start();
        Manager.speedslow = true;
        MissionFixture.Speed(v);
        f.Step(10);
        // Ten frames at 0.0015 each leave 0.985 of the health.
        Assert.Equal(costs ? 1f - 10 * 0.0015f : 1f, f.Gm.Health.FillAmount, 4);
        Assert.Equal(costs, f.Gm.SpeedWarning.ActiveSelf);
        Assert.Equal(costs, f.Gm.HealthObj.ActiveSelf);
        Assert.Equal(v == 15.1f ? "151 " : "150 ", f.Gm.SpeedText.Text);
    }

    [Fact]
    public void Over_speed_outside_a_limit_costs_nothing()
    {
        // Manager.speedslow is left unset here, so even 25 is no offence.
        var f = MissionFixture.Start();
        MissionFixture.Speed(25f);
        f.Step(10);
        Assert.Equal(1f, f.Gm.Health.FillAmount);
        Assert.Equal("250 ", f.Gm.SpeedText.Text);
    }

    /// <summary>
    /// The rate goes in bands: 0.00002 a frame at 1, 0.00008 from just above 2 up to and including
    /// 8, and 0.0001 beyond that. Zero, negative speeds and exactly 2 use nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0.00002f)]
    [InlineData(2f, 0f)]
    [InlineData(2.01f, 0.00008f)]
    [InlineData(8f, 0.00008f)]
    [InlineData(8.01f, 0.0001f)]
    public void Fuel_use_per_frame_by_speed(float v, float perFrame)
    {
        var f = MissionFixture.Start();
        MissionFixture.Speed(v);
        var before = f.Gm.Fuel.FillAmount;
        // A hundred frames add up the tiny steps: at 8.01 the gauge loses 0.01, and at 1 it loses
        // 0.002.
        f.Step(100);
        Assert.Equal(before - 100 * perFrame, f.Gm.Fuel.FillAmount, 5);
    }

    [Fact]
    public void No_fuel_is_used_while_paused()
    {
        var f = MissionFixture.Start();
        // Unpaused, this speed would burn 0.01 in the hundred frames below.
        MissionFixture.Speed(10f);
        f.Gm.LevelPasueMethod();
        f.Step(100);
        Assert.Equal(1f, f.Gm.Fuel.FillAmount);
    }

    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(0.7499f, false)]
    public void Leaving_a_speed_limit_with_health_earns_100_two_seconds_later(float health, bool earns)
    {
        var f = MissionFixture.Start();
        f.Gm.Health.FillAmount = health;
        Manager.exit = true;
        f.Step();
        Assert.Equal(earns, f.Gm.SpeedReward.ActiveSelf);
        // The exit signal is consumed only when the reward is granted; with too little health it
        // stays set.
        Assert.Equal(!earns, Manager.exit);
        // The notice appeared one step earlier, so the money is still missing after 119 more
        // frames and arrives on the 120th, together with the hiding of the notice.
        f.Step(119);
        Assert.Equal(0, f.Pref(PrefKeys.PrizeMoneyCompleted));
        f.Step();
        Assert.Equal(earns ? 100 : 0, f.Pref(PrefKeys.PrizeMoneyCompleted));
        Assert.False(f.Gm.SpeedReward.ActiveSelf);
        f.Step();
        Assert.Equal(earns ? "$$: 100" : "$$: 0", f.Gm.PrizeMoneyTextComplete.Text);
    }

    /// <summary>
    /// Seconds are rounded for display but stop at 59, so 119.5 reads 1:59 and not 2:00, while 10.5
    /// reads 0:11. Minutes are never turned into hours: 3725 s reads 62:05.
    /// </summary>
    [Theory]
    [InlineData(125.4f, "2:05 ")]
    [InlineData(9.6f, "0:10 ")]
    [InlineData(59.6f, "0:59 ")]
    [InlineData(119.5f, "1:59 ")]
    [InlineData(60f, "1:00 ")]
    [InlineData(10.5f, "0:11 ")]
    [InlineData(0.4f, "0:00 ")]
    [InlineData(3725f, "62:05 ")]
    public void The_clock_shows_whole_minutes_and_rounded_capped_seconds(float timer, string shown)
    {
        var f = MissionFixture.Start(new TestMissionPlan { Timer = timer, Zones = TestMissionPlan.NoZones });
        // The texts show the values of the frame before.
        f.Step();
        Assert.Equal(shown, f.Gm.timerText.Text);
        Assert.Equal(shown, f.Gm.TimeTextFail.Text);
        Assert.Equal(shown, f.Gm.TimeTextPasue.Text);
        Assert.Equal(shown, f.Gm.TimeTextComplete.Text);
        Assert.Equal(shown, MissionClock.Format(f.Gm.minutes, f.Gm.second));
    }

    [Fact]
    public void The_clock_text_is_rebuilt_only_when_what_it_shows_changes()
    {
        var f = MissionFixture.Start(new TestMissionPlan { Timer = 100f, Zones = TestMissionPlan.NoZones });
        GameplayManager.start = true;
        // After two frames the timer is near 99.97 and reads 1:40. Twenty frames later it is near
        // 99.63, which still rounds to 1:40, so the very same string object must remain; sixty
        // more bring it to 1:39.
        f.Step(2);
        var text = f.Gm.timerText.Text;
        f.Step(20);
        Assert.Same(text, f.Gm.timerText.Text);
        f.Step(60);
        Assert.NotSame(text, f.Gm.timerText.Text);
    }

    [Fact]
    public void The_engine_stop_button_shows_only_while_the_running_train_stands_still()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        f.Host.Ui.Click(f.M.Hud.EngineOn);
        f.Step(3);
        // The train creeps at about 0.9 after the engine starts, which is enough to keep the stop
        // button hidden.
        Assert.Equal(0.9f, TrainManager.speedcheck, 1);
        Assert.False(f.Gm.EngineOff.ActiveSelf);
        // The creep decays towards the slider at 0 but never reaches it; the brake stops the train.
        f.Host.Input.Hold(Key.Space);
        f.Step(3);
        f.Host.Input.Release(Key.Space);
        f.Step();
        Assert.Equal(0f, TrainManager.speedcheck);
        Assert.True(f.Gm.EngineOff.ActiveSelf);
        f.Host.Ui.Click(f.M.Hud.EngineOff);
        f.Step();
        Assert.True(GameplayManager.Engine_off);
        Assert.False(f.M.Train.Enabled);
        Assert.True(f.Gm.EngineOn.ActiveSelf);
        Assert.False(f.Gm.EngineOff.ActiveSelf);
        // Stopping the engine disables the train and brings back the start button, but the mission
        // still counts as started.
        Assert.True(GameplayManager.start);
    }

    [Fact]
    public void The_drop_message_shows_for_4_s()
    {
        var f = MissionFixture.Start();
        Manager.dropmsg = true;
        f.Step();
        Assert.True(f.Gm.dropMsg.ActiveSelf);
        // The flag is a one-time signal, cleared in the frame that shows the message.
        Assert.False(Manager.dropmsg);
        // Four seconds are 240 frames after the one that showed it: visible after 239, hidden on
        // the next.
        f.Step(239);
        Assert.True(f.Gm.dropMsg.ActiveSelf);
        f.Step();
        Assert.False(f.Gm.dropMsg.ActiveSelf);
    }

    /// <summary>
    /// With both flags set the left hint wins, so the two arrows are never shown together.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)]
    public void Turn_hints_follow_the_turn_zone_flags(bool rights, bool lefts, bool right, bool left)
    {
        var f = MissionFixture.Start();
        Manager.Rights = rights;
        Manager.Lefts = lefts;
        f.Step();
        Assert.Equal(right, f.Gm.TurnRight.ActiveSelf);
        Assert.Equal(left, f.Gm.TurnLeft.ActiveSelf);
    }

    /// <summary>
    /// The direction flips between slot 5 and slot 6, and it applies to each car of the train.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, -1)]
    [InlineData(10, -1)]
    public void Missions_21_to_40_run_the_cars_backwards(int slot, int direction)
    {
        var f = MissionFixture.Start(prepare: _ => Levels1.SetSlot(slot, true));
        Assert.All(f.M.Cars, c => Assert.Equal(direction, c.Direction));
    }
}
