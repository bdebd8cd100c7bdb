/*
 * Drives real missions up to the final station, empties the health there and checks that the
 * outcome hangs on the answer to the revive offer. The train must first come to a stand and wait
 * without the mission ending; the answer is then given through a preference, a controller call or
 * silence. A revived train completes the mission and has its level saved, while a refused or
 * expired offer fails it for health.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>Health running out as the train brakes into the final station, along real routes: the revive offer decides.</summary>
public class HealthOutAtTheFinalStopTests
{
    public enum Answer { RevivedByVideo, RevivedWithoutVideo, No, Expired }

    [Theory]
    [InlineData(2, Answer.RevivedByVideo, true)]
    [InlineData(2, Answer.RevivedWithoutVideo, true)]
    [InlineData(2, Answer.No, false)]
    [InlineData(2, Answer.Expired, false)]
    [InlineData(23, Answer.RevivedByVideo, true)]
    [InlineData(23, Answer.Expired, false)]
    public void A_train_whose_health_ran_out_waits_in_the_final_station_for_the_offer_s_answer(int mission, Answer answer, bool completes)
    {
        var run = DrivenMission.Start(mission);
        Assert.True(run.StepUntil(() => Manager.completes, 60 * 300), "the train never reached the final station");
        var gm = run.View.Controller;
        // Emptied only after completes is set, so that the finish and the failure compete.
        gm.Health.FillAmount = 0f;
        run.Policy = DrivenMission.Nobody;
        Assert.True(run.StepUntil(() => gm.RevivePanel.ActiveSelf, 120), "no revive offer");
        // The train has stood in the final station meanwhile, and has not won on its own.
        Assert.True(run.StepUntil(() => TrainManager.speedcheck == 0f, 600), "the train did not come to a stand");
        // One more second at a stand, in which a win that did not wait for the answer would show.
        run.Host.Step(60);
        Assert.False(run.Ended, "the mission ended before the offer was answered");
        Assert.True(gm.RevivePanel.ActiveSelf);
        // Expired has no case: nobody answers, and the 20 seconds allowed below must outlast the
        // offer.
        switch (answer)
        {
            case Answer.RevivedByVideo:
                // A 2 under this key is how a granted video reaches the mission.
                run.Host.Services.Prefs.SetInt(PrefKeys.ReviveHit, 2);
                break;
            case Answer.RevivedWithoutVideo:
                gm.resets();
                break;
            case Answer.No:
                gm.ReviveNo();
                break;
        }
        Assert.True(run.StepUntil(() => run.Ended, 60 * 20), "the mission never ended");
        run.Host.Step(2);
        Assert.Equal(completes, gm.CompletePanel.ActiveSelf);
        Assert.Equal(!completes, gm.FailPanel.ActiveSelf);
        Assert.Equal(completes ? 1 : 0, run.Host.Services.Prefs.GetInt(PrefKeys.Level(mission)));
        Assert.Equal(completes ? "" : FailureCause.Text(FailCause.Health), gm.FailReasonText.Text);
    }
}
