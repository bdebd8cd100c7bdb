using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>A mission ends one way: the first outcome scheduled wins and the other never writes anything.</summary>
public class OneOutcomeTests
{
    private static readonly TestMissionPlan FinalStation = new()
    {
        Zones = new[] { new TestZone("Complete", 300f, 340f) },
    };

    /// <summary>A driving mission (clock running) a little over half a second from its time-out.</summary>
    private static MissionFixture NearTimeOut()
    {
        var f = MissionFixture.Start(FinalStation, prepare: s =>
        {
            Levels1.Level02 = true;
            s.Prefs.SetInt(PrefKeys.PrizeMoney, 10);
        });
        f.PastIntro();
        GameplayManager.start = true;
        f.Gm.timer = 0.55f;
        return f;
    }

    /// <summary>Stands the train in the final station (the zone raises the finish the frame after).</summary>
    private static void StopAtFinalStation(MissionFixture f)
    {
        MissionFixture.Speed(0f);
        f.PutBody(320f);
    }

    /// <summary>
    /// Game time runs again behind the panel, as a finished second-network video once made it (and a
    /// revive or fuel grant still does): whatever sets the clock going, the other outcome must not follow.
    /// </summary>
    private static void VideoRunsTimeAgain(MissionFixture f)
    {
        f.Host.Time.TimeScale = 1f;
        f.Step(180);
    }

    [Fact]
    public void Reaching_the_final_stop_as_the_clock_runs_out_completes_only()
    {
        var f = NearTimeOut();
        StopAtFinalStation(f);
        f.Step(3);
        Assert.True(GameplayManager.levelcomplete);
        f.Step(120);
        VideoRunsTimeAgain(f);
        Assert.True(f.Gm.CompletePanel.ActiveSelf);
        Assert.False(f.Gm.FailPanel.ActiveSelf);
        Assert.False(GameplayManager.TimesUp);
        Assert.Equal(new[] { "E_037_Level17Completed" }, f.Events);
        Assert.Equal(1, f.Pref("Level17"));
        Assert.Equal(85, f.Pref(PrefKeys.PrizeMoney));
    }

    [Fact]
    public void Running_out_of_time_just_before_the_final_stop_fails_only_and_pays_nothing()
    {
        var f = NearTimeOut();
        f.Step(34);
        Assert.True(GameplayManager.TimesUp);
        StopAtFinalStation(f);
        f.Step(30);
        Assert.False(GameplayManager.levelcomplete);
        VideoRunsTimeAgain(f);
        Assert.True(f.Gm.FailPanel.ActiveSelf);
        Assert.False(f.Gm.CompletePanel.ActiveSelf);
        Assert.Equal(new[] { "G_003_TimeBasedFailed", "D_017_Level17Failed" }, f.Events);
        Assert.Equal(0, f.Pref("Level17"));
        Assert.Equal(10, f.Pref(PrefKeys.PrizeMoney));
    }

    [Fact]
    public void Health_running_out_once_the_completion_is_on_its_way_opens_no_revive_offer_over_the_complete_panel()
    {
        var f = MissionFixture.Start(FinalStation);
        f.PastIntro();
        StopAtFinalStation(f);
        f.Step(2);
        Assert.True(GameplayManager.levelcomplete);
        f.Gm.Health.FillAmount = 0f;
        f.Step(120);
        Assert.True(f.Gm.CompletePanel.ActiveSelf);
        Assert.False(f.Gm.RevivePanel.ActiveSelf);
    }
}
