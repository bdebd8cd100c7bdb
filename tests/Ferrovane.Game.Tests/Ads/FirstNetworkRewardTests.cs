/*
 * Checks what a rewarded video on the first network grants, says and logs. Preference keys act as
 * the state: a test sets a key to 1 to mark a reward as pending, raises a network event, then
 * reads the balance and the value the key was moved on to. Toasts and analytics events are
 * compared as whole lists, so a repeated message fails as surely as a missing one. One theory also
 * sends the doubling through the second network to show that both pay the same.
 */
using Ferrovane.Game.Ads;
using System.Globalization;
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.Tests.Ads;

public class FirstNetworkRewardTests
{
    [Fact]
    public void A_video_watched_to_the_end_says_what_it_paid_and_nothing_more_on_closing()
    {
        var f = new AdsFixture();
        f.Prefs.SetInt("AdCash", 1);
        f.Controller.RequestRewardBasedVideo();
        f.Net1.Rewarded.Fill();
        f.Controller.OnShowRewardedvideo();

        // Plays the whole run of events, from opening to closing. The payment is 100 from the
        // pending key, not the 10 coins the network reports, and the close must not add a toast.
        f.Net1.Rewarded.WatchToEnd(10, "coins");

        Assert.Equal(new[] { "Reward Added of 100$." }, f.Toasts);
        Assert.Equal((100, 5), (f.Prefs.GetInt("PrizeMoney"), f.Prefs.GetInt("AdCash")));
        Assert.False(GameplayManager.VideoCompleted);
        Assert.Equal(
            new[]
            {
                "HandleRewardBasedVideoLoaded event received",
                "HandleRewardBasedVideoOpened event received",
                "HandleRewardBasedVideoStarted event received",
                "HandleRewardBasedVideoRewarded event received for 10 coins",
                "HandleRewardBasedVideoClosed event received",
            },
            f.LogLines.Where(l => l.StartsWith("HandleRewardBasedVideo", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_reward_grants_every_pending_key_with_the_first_network_s_toasts()
    {
        var f = new AdsFixture();
        // Marks the four rewards as pending at once, so a single video has to settle them
        // together.
        foreach (var k in new[] { "AdCash", "Adfuel", "ReviveHit", "AdCashDouble" })
        {
            f.Prefs.SetInt(k, 1);
        }
        f.Prefs.SetInt("PrizeMoneyCompleted", 350);

        f.Net1.Rewarded.Reward(2.5, "coins");

        // The balance is 100 for the cash plus 350 for the doubling, which gives 450, while the
        // mission prize goes from 350 to 700. Each pending key leaves 1, so it can't be granted
        // again.
        Assert.Equal((450, 5, 2, 2, RewardGrants.Doubled, 700), (f.Prefs.GetInt("PrizeMoney"), f.Prefs.GetInt("AdCash"), f.Prefs.GetInt("Adfuel"), f.Prefs.GetInt("ReviveHit"), f.Prefs.GetInt("AdCashDouble"), f.Prefs.GetInt("PrizeMoneyCompleted")));
        // The messages are joined into one toast, not shown one by one.
        Assert.Equal(new[] { "Reward Added of 100$. Fuel Added Reward Added.! Train revived." }, f.Toasts);
        Assert.Equal(new[] { "F_004_PlexaRewarded_Completed" }, f.Events);
    }

    /// <summary>
    /// With 350 before, the prize becomes 700 and the balance 1200 + 350 = 1550. With 0 the balance
    /// stays at 1200, yet the doubling is still marked as done and announced.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 350, 700)]
    [InlineData(false, 0, 0)]
    [InlineData(false, 350, 700)]
    public void Doubling_the_mission_prize_pays_the_extra_into_the_balance(bool firstNetwork, int before, int after)
    {
        var f = new AdsFixture();
        f.Prefs.SetInt("AdCashDouble", 1);
        f.Prefs.SetInt("PrizeMoneyCompleted", before);
        f.Prefs.SetInt("PrizeMoney", 1200);
        if (firstNetwork)
        {
            f.Net1.Rewarded.Reward(1, "x");
        }
        else
        {
            // The second network has to be ready and showing before it can finish, whereas the
            // first network's reward is raised directly.
            f.Net2.DefaultReady = true;
            f.Controller.OnShowRewardedvideo();
            f.Net2.Finish();
        }

        Assert.Equal((after, RewardGrants.Doubled, 1200 + before), (f.Prefs.GetInt("PrizeMoneyCompleted"), f.Prefs.GetInt("AdCashDouble"), f.Prefs.GetInt("PrizeMoney")));
        Assert.Equal(new[] { " Reward Added.!" }, f.Toasts);
    }

    [Fact]
    public void A_failed_load_closes_the_revive_offer_quietly_without_a_retry()
    {
        var f = new AdsFixture();
        f.Prefs.SetInt("ReviveHit", 1);
        f.Controller.RequestRewardBasedVideo();

        f.Net1.Rewarded.Fail("No fill");
        // Two seconds of frames give a delayed retry time to appear; the single load at the end
        // shows there was none.
        f.Host.Step(120);

        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill", f.LogLines);
        Assert.Empty(f.Toasts);
        // The offer is closed through Revive, while ReviveHit keeps its pending 1 because nothing
        // was granted.
        Assert.Equal((3, 1), (f.Prefs.GetInt("Revive"), f.Prefs.GetInt("ReviveHit")));
        Assert.Equal(new[] { "F_003_PlexaRewarded_Failed" }, f.Events);
        Assert.Single(f.Net1.Rewarded.Loads);
    }

    /// <summary>
    /// Leaving the app is not a reward, so the pending cash key must still be 1 afterwards.
    /// </summary>
    [Fact]
    public void Leaving_the_app_only_logs()
    {
        var f = new AdsFixture();
        f.Prefs.SetInt("AdCash", 1);
        f.Net1.Rewarded.LeaveApplication();

        Assert.Contains("HandleRewardBasedVideoLeftApplication event received", f.LogLines);
        Assert.Equal(1, f.Prefs.GetInt("AdCash"));
        Assert.Empty(f.Toasts);
    }

    [Fact]
    public void The_reported_amount_is_logged_in_the_invariant_decimal_form()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes 2.5 as "2,5", so formatting by the current culture would change the
            // logged line and fail the test.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var f = new AdsFixture();
            f.Net1.Rewarded.Reward(2.5, "gems");
            Assert.Contains("HandleRewardBasedVideoRewarded event received for 2.5 gems", f.LogLines);
        }
        finally
        {
            // Restored even when an assertion throws, because the test runner may use the same
            // thread for other tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_shared_video_is_listened_to_once_across_scene_changes()
    {
        var f = new AdsFixture();
        // Each reload builds the scene again, which is a chance to subscribe twice. The key is set
        // only afterwards, so the one reward is what pays.
        f.Host.LoadScene(0);
        f.Host.Step();
        f.Host.LoadScene(0);
        f.Host.Step();
        f.Prefs.SetInt("AdCash", 1);

        f.Net1.Rewarded.Reward(10, "coins");

        Assert.Equal(1, f.Net1.Rewarded.RewardListeners);
        Assert.Equal(100, f.Prefs.GetInt("PrizeMoney"));
        Assert.Single(f.Events);
    }
}
