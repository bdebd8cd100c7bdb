/*
 * Checks what follows when the train hits a barrier or its health runs out: the fire, the revive
 * offer a second later, the countdown that fails the mission if nobody answers, and the ways of
 * answering. A test sets static flags on Manager or the health bar, steps the fixture frame by
 * frame and reads panels, events and preferences. Answers arrive as preferences that the next step
 * consumes: 2 in ReviveHit or Revive grants the revive, and 3 in Revive closes the offer without
 * one. The frame counts rest on 60 frames to the second.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

public class ReviveTests
{
    /// <summary>Frames of the countdown from empty to 0.95 at 0.002 per frame (475 steps fall just short in floats).</summary>
    private const int Countdown = 476;

    [Fact]
    public void A_barrier_fails_with_fire_and_a_revive_offer_1_s_later()
    {
        var f = MissionFixture.Start();
        Manager.failed = true;
        f.Step();
        Assert.True(f.M.Fire.ActiveSelf);
        Assert.Equal(new[] { "G_001_BarrierHitFailed" }, f.Events);
        Assert.Contains("Revive panel on", f.Lines);
        // The first frame both asks for the offer and takes the first countdown step. The offer
        // comes 60 frames on, at frame 61, and opening it sets the bar back to 0.
        Assert.Equal(0.002f, f.Gm.ReviveImg.FillAmount, 5);
        f.Step(59);
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
        f.Step();
        Assert.True(f.Gm.RevivePanel.ActiveSelf);
        Assert.Equal(0f, f.Gm.ReviveImg.FillAmount);
    }

    [Fact]
    public void The_countdown_runs_while_paused_and_its_failure_waits_for_game_time()
    {
        var f = MissionFixture.Start();
        Manager.failed = true;
        f.Step();
        f.Gm.LevelPasueMethod();
        var frames = f.StepUntil(() => GameplayManager.oncefail, 1000);
        // One step was taken before the pause, so 475 of the 476 are left. The bar is not set back
        // on the way, as it is when the offer opens.
        Assert.Equal(Countdown - 1, frames);
        Assert.Contains("yahan?", f.Lines);
        f.Step(600);
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        f.Gm.Resume();
        f.Step(29);
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        f.Step();
        Assert.True(f.Gm.FailPanel.ActiveSelf);
    }

    [Fact]
    public void A_second_barrier_after_a_video_revive_brings_no_fire_no_offer_and_no_event_but_still_fails()
    {
        var f = MissionFixture.Start();
        Manager.failed = true;
        f.Step(61);
        Assert.True(f.Gm.RevivePanel.ActiveSelf);
        f.Services.Prefs.SetInt(PrefKeys.ReviveHit, 2);
        var before = f.M.Cars.Select(c => c.AbsolutePosition).ToArray();
        f.Step();
        Assert.False(Manager.failed);
        Assert.False(f.M.Fire.ActiveSelf);
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
        Assert.True(f.M.Train.Enabled);
        Assert.Equal(0, f.Pref(PrefKeys.ReviveHit));
        Assert.Equal(before.Select(p => p + 100f), f.M.Cars.Select(c => c.AbsolutePosition));
        Assert.All(f.M.Cars, c => Assert.True(c.UsePositionCache));
        Manager.failed = true;
        f.Step();
        Assert.False(f.M.Fire.ActiveSelf);
        Assert.False(f.Gm.IsInvoking(f.Gm.RevivePanelOn));
        Assert.Single(f.Events, "G_001_BarrierHitFailed");
        var frames = f.StepUntil(() => f.Gm.FailPanel.ActiveSelf, 2000);
        // One countdown step went in the frame after the second barrier, leaving 475, and the fail
        // panel follows 30 frames after the last: 505 in all. An offer opening in between would
        // set the bar back to 0 and make this longer.
        Assert.Equal(Countdown - 1 + 30, frames);
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.8f)]
    public void A_video_revive_gives_half_health_back_only_when_health_ran_out(bool healthOut, float health)
    {
        var f = MissionFixture.Start(prepare: _ => Levels1.Level01 = true);
        f.PastIntro();
        f.Gm.Health.FillAmount = healthOut ? 0f : 0.8f;
        Manager.failed = !healthOut;
        f.Step(61);
        Assert.True(f.Gm.RevivePanel.ActiveSelf);
        f.Services.Prefs.SetInt(PrefKeys.ReviveHit, 2);
        f.Step();
        Assert.Equal(health, f.Gm.Health.FillAmount);
        // 952 frames, two whole countdowns, are enough for one still running to end in the fail
        // panel.
        f.Step(Countdown * 2);
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        Assert.Equal(0f, f.Gm.ReviveImg.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revive_answers_every_offer_health_asked_for_while_the_train_sped_on(bool byVideo)
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        f.Gm.Health.FillAmount = 0f;
        Manager.speedslow = true;
        MissionFixture.Speed(20f);
        // Health stays empty for these 30 frames and goes on asking for the offer, so more
        // requests can be waiting when the first one opens the panel. The answer must cancel them
        // all, or a later one would open it again within the 120 frames stepped below.
        f.Step(30);
        Manager.speedslow = false;
        MissionFixture.Speed(0f);
        Assert.True(f.StepUntil(() => f.Gm.RevivePanel.ActiveSelf, 60) > 0);
        f.Services.Prefs.SetInt(byVideo ? PrefKeys.ReviveHit : PrefKeys.Revive, 2);
        f.Step();
        Assert.False(f.Gm.IsInvoking(f.Gm.RevivePanelOn));
        f.Step(120);
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
        Assert.Equal(0.5f, f.Gm.Health.FillAmount);
    }

    [Fact]
    public void A_video_revive_at_a_barrier_moves_the_axles_with_their_car()
    {
        // A scene with no route markers: the train moves on by the distance the rules give.
        var f = MissionFixture.Start();
        var car = f.M.Cars[2].GameObject.GetComponentInParent<TrainCarManager>()!;
        var front = car.FrontAxis.AbsolutePosition;
        Manager.failed = true;
        // The answer is already there when the failure is first seen, so a single step moves the
        // train, with no wait for the offer.
        f.Services.Prefs.SetInt(PrefKeys.ReviveHit, 2);
        f.Step();
        Assert.Equal(front + 100f, car.FrontAxis.AbsolutePosition, 3);
        Assert.Equal(0.1f, car.Waggon.AbsolutePosition - car.BackAxis.AbsolutePosition, 3);
    }

    [Fact]
    public void A_granted_revive_keeps_the_train_in_place_with_half_health_and_rearms_the_offer()
    {
        var f = MissionFixture.Start();
        Manager.failed = true;
        f.Step(61);
        f.Gm.ReviveNo();
        // Raised again so that the next step has a failure to clear. The refusal's delayed failure
        // is waiting too, and the granted revive has to cancel it, or the fail panel would come up
        // 30 frames later.
        Manager.failed = true;
        var before = f.M.Cars[0].AbsolutePosition;
        f.Gm.resets();
        Assert.Equal(2, f.Pref(PrefKeys.Revive));
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
        f.Step();
        Assert.Equal(0, f.Pref(PrefKeys.Revive));
        Assert.False(Manager.failed);
        Assert.False(GameplayManager.once);
        Assert.Equal(0.5f, f.Gm.Health.FillAmount);
        Assert.False(f.Gm.IsInvoking(f.Gm.LevelFailMethod));
        Assert.Equal(before, f.M.Cars[0].AbsolutePosition);
        f.Step(60);
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        Manager.failed = true;
        f.Step();
        Assert.True(f.M.Fire.ActiveSelf);
        Assert.Equal(2, f.Events.Count(e => e == "G_001_BarrierHitFailed"));
    }

    [Fact]
    public void A_failed_video_closes_the_offer_and_the_countdown_fails_the_mission_unseen()
    {
        var f = MissionFixture.Start();
        Manager.failed = true;
        f.Step(61);
        f.Host.Ui.Click(f.M.Hud.Panels.ReviveYes);
        f.Step();
        Assert.Equal(1, f.Pref(PrefKeys.ReviveHit));
        Assert.True(f.Gm.RevivePanel.ActiveSelf);
        f.Services.Prefs.SetInt(PrefKeys.Revive, 3);
        f.Step();
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
        Assert.Equal(0, f.Pref(PrefKeys.Revive));
        // StepUntil gives -1 when the limit passes without the condition holding. Closing the
        // offer after a failed video does not stop the countdown, so the failure must still come.
        Assert.NotEqual(-1, f.StepUntil(() => f.Gm.FailPanel.ActiveSelf, 2000));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Refusing_the_revive_or_letting_the_countdown_end_fails_half_a_second_later(bool refuse)
    {
        var f = MissionFixture.Start(prepare: _ => Levels1.Level02 = true);
        Manager.failed = true;
        f.Step(61);
        if (refuse)
        {
            f.Host.Ui.Click(f.M.Hud.Panels.ReviveNo);
            f.Step();
            Assert.False(Manager.failed);
        }
        else
        {
            // Stops on the frame that schedules the failure, as the step after the click does in
            // the other branch, so both have exactly 30 frames to go.
            f.StepUntil(() => GameplayManager.oncefail, 1000);
        }
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
        Assert.Contains("yahan?", f.Lines);
        f.Step(29);
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        f.Step();
        Assert.True(f.Gm.FailPanel.ActiveSelf);
        Assert.Equal("D_017_Level17Failed", f.Events[^1]);
    }

    [Fact]
    public void Health_running_out_opens_the_offer_and_the_countdown_fails_the_mission()
    {
        var f = MissionFixture.Start();
        f.Gm.Health.FillAmount = 0.003f;
        Manager.speedslow = true;
        MissionFixture.Speed(20f);
        f.Step(2);
        // Health that runs out is held just above zero. The offer is asked for on the second of
        // these frames, so 59 more find it shut and the 60th opens it.
        Assert.Equal(0.00001f, f.Gm.Health.FillAmount);
        Assert.Equal(2, f.Pref(PrefKeys.TimeBased));
        Manager.speedslow = false;
        f.Step(59);
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
        f.Step();
        Assert.True(f.Gm.RevivePanel.ActiveSelf);
        Assert.NotEqual(-1, f.StepUntil(() => f.Gm.FailPanel.ActiveSelf, 2000));
    }

    [Fact]
    public void Revive_train_closes_the_fail_panel_and_puts_the_train_60_back()
    {
        // Starting the front at 200 leaves room to go 60 back, and with no zones the move cannot
        // set one off.
        var f = MissionFixture.Start(new TestMissionPlan { TrainFront = 200f, Zones = TestMissionPlan.NoZones });
        var before = f.M.Cars[0].AbsolutePosition;
        f.Gm.LevelFailMethod();
        f.Gm.Revive_Train();
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.True(f.M.Train.Enabled);
        Assert.Equal(before - 60f, f.M.Cars[0].AbsolutePosition);
    }
}
