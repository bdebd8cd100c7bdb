/*
 * Plays the fuel offer against two scripted ad networks and checks that the game is either frozen
 * with the offer open or a video pending, or running with a refilled tank. EmptyTank builds a
 * mission with the networks set for the case and drains the tank until the offer opens; the test
 * clicks Yes, and End or Finish then makes the network report. The Adfuel preference follows the
 * request: 1 while a video is pending, and 0 again once it has come to nothing.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>A fuel video that does not come never leaves the game frozen without its panel.</summary>
public class FuelOfferTests
{
    public enum VideoEnd
    {
        Unavailable,
        SecondNetworkFailed,
        SecondNetworkSkipped,
        FirstNetworkClosedUnrewarded,
    }

    private sealed record Videos(ScriptedMobileAds First, ScriptedVideoNetwork Second);

    /// <summary>An empty tank with the offer open; the networks as the case needs them.</summary>
    private static (MissionFixture F, Videos V) EmptyTank(VideoEnd end)
    {
        var videos = new Videos(new ScriptedMobileAds(), new ScriptedVideoNetwork());
        var f = MissionFixture.Start(new TestMissionPlan { WithAds = true, Zones = TestMissionPlan.NoZones }, prepare: s =>
        {
            // The networks go in through prepare, which runs before the scene is created.
            s.Ads = videos.First;
            s.VideoAds = videos.Second;
            s.Settings.Values["Ads:RewardedVideoUnitId"] = "rewarded";
        });
        // Only this case gives the first network an ad to show, and only the two SecondNetwork
        // cases make the second one ready, so Unavailable leaves neither with a video.
        if (end == VideoEnd.FirstNetworkClosedUnrewarded)
        {
            videos.First.Rewarded.Fill();
        }
        videos.Second.DefaultReady = end is VideoEnd.SecondNetworkFailed or VideoEnd.SecondNetworkSkipped;
        f.Gm.Fuel.FillAmount = 0f;
        f.Step();
        Assert.True(f.Gm.FuelPanel.ActiveSelf);
        return (f, videos);
    }

    private static void End(Videos v, VideoEnd end)
    {
        // Unavailable has no case: no video started, so there is none to end.
        switch (end)
        {
            case VideoEnd.SecondNetworkFailed:
                v.Second.Fail();
                break;
            case VideoEnd.SecondNetworkSkipped:
                v.Second.Skip();
                break;
            case VideoEnd.FirstNetworkClosedUnrewarded:
                // Opened and closed with no reward between, as when the player leaves the video
                // early.
                v.First.Rewarded.Open();
                v.First.Rewarded.Close();
                break;
        }
    }

    [Theory]
    [InlineData(VideoEnd.Unavailable)]
    [InlineData(VideoEnd.SecondNetworkFailed)]
    [InlineData(VideoEnd.SecondNetworkSkipped)]
    [InlineData(VideoEnd.FirstNetworkClosedUnrewarded)]
    public void A_video_that_does_not_come_brings_the_offer_back_saying_so(VideoEnd end)
    {
        var (f, v) = EmptyTank(end);
        f.Host.Ui.Click(f.M.Hud.Panels.FuelYes);
        f.Step();
        End(v, end);
        f.Step(2);
        Assert.True(f.Gm.FuelPanel.ActiveSelf);
        Assert.Equal(FuelOffer.NoVideoLine, f.M.Hud.Panels.FuelText.Text);
        Assert.Equal(0f, f.Host.Time.TimeScale);
        Assert.Equal(0, f.Pref(PrefKeys.Adfuel));
        // The offer has to take clicks while time stands still, or the player could not get out of
        // it.
        Assert.True(f.Host.Ui.IsReachable(f.M.Hud.Panels.FuelNo));
        f.Host.Ui.Click(f.M.Hud.Panels.FuelNo);
        // Refusing leads to the fail panel within 61 frames, about a second.
        f.Step(61);
        Assert.True(f.Gm.FailPanel.ActiveSelf);
        Assert.Equal("Fuel ran out", f.Gm.FailReasonText.Text);
    }

    [Fact]
    public void A_video_that_is_still_playing_keeps_the_game_frozen_until_its_reward_refills_the_tank()
    {
        // The case is picked only because it makes the second network ready; End is not called, so
        // the video goes on until Finish.
        var (f, v) = EmptyTank(VideoEnd.SecondNetworkFailed);
        f.Host.Ui.Click(f.M.Hud.Panels.FuelYes);
        f.Step(120);
        Assert.False(f.Gm.FuelPanel.ActiveSelf);
        Assert.Equal((0f, 1), (f.Host.Time.TimeScale, f.Pref(PrefKeys.Adfuel)));
        v.Second.Finish();
        f.Step();
        Assert.Equal((0.6f, 1f, false), (f.Gm.Fuel.FillAmount, f.Host.Time.TimeScale, f.Gm.FuelPanel.ActiveSelf));
    }

    [Fact]
    public void Asking_again_after_no_video_can_still_be_granted()
    {
        var (f, v) = EmptyTank(VideoEnd.Unavailable);
        f.Host.Ui.Click(f.M.Hud.Panels.FuelYes);
        f.Step();
        Assert.Equal(FuelOffer.NoVideoLine, f.M.Hud.Panels.FuelText.Text);
        // The network becomes ready only after the first refusal, so the second Yes has to ask it
        // afresh.
        v.Second.DefaultReady = true;
        f.Host.Ui.Click(f.M.Hud.Panels.FuelYes);
        f.Step();
        v.Second.Finish();
        f.Step();
        Assert.Equal((0.6f, 1f, false), (f.Gm.Fuel.FillAmount, f.Host.Time.TimeScale, f.Gm.FuelPanel.ActiveSelf));
    }
}
