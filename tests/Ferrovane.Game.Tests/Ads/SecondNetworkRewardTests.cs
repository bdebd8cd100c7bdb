/*
 * Checks rewarded videos on the second network and how OnShowRewardedvideo chooses between the two
 * networks. PlayingOnSecondNetwork stores the given keys, makes the second network ready and
 * starts its video. A test then reports a finish, skip or failure and reads the preferences,
 * toasts, analytics events and GameplayManager.VideoCompleted. The remaining tests cover a request
 * with no video, one with both networks ready, and the entry points tied to a single network.
 */
using Ferrovane.Game.Ads;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.Tests.Ads;

public class SecondNetworkRewardTests
{
    private static AdsFixture PlayingOnSecondNetwork(params (string Key, int Value)[] keys)
    {
        var f = new AdsFixture();
        foreach (var (key, value) in keys)
        {
            f.Prefs.SetInt(key, value);
        }
        // The first network has nothing loaded, so the request falls to the second. The assertion
        // on the placement makes a test stop here if no video started.
        f.Net2.DefaultReady = true;
        f.Controller.OnShowRewardedvideo();
        Assert.Equal("rewardedVideo", Assert.Single(f.Net2.Plays).PlacementId);
        return f;
    }

    // Keys as "key=value"; toasts split by "|". A finished video grants every pending key at once, in order,
    // pays the cash once however often the network reports the finish, and raises VideoCompleted each time.
    [Theory]
    [InlineData("AdCash=1 PrizeMoney=40", 2, "PrizeMoney=140 AdCash=5", " Reward Added 100$|No Reward Added.")]
    [InlineData("AdCash=1 Adfuel=1 AdCashDouble=1 ReviveHit=1 PrizeMoneyCompleted=175", 1, "PrizeMoney=275 AdCash=5 Adfuel=2 AdCashDouble=2 PrizeMoneyCompleted=350 ReviveHit=2", "Reward Added 100$ Reward Added Reward Added.! Train revived.")]
    [InlineData("AdCash=5 Adfuel=2 ReviveHit=2 AdCashDouble=0 PrizeMoneyCompleted=80", 1, "PrizeMoney=0 AdCash=5 Adfuel=2 ReviveHit=2 PrizeMoneyCompleted=80", "No Reward Added.")]
    public void A_finished_video_grants_what_is_pending_once_and_raises_VideoCompleted(string stored, int finishes, string after, string toasts)
    {
        var f = PlayingOnSecondNetwork(Keys(stored));

        // In the first row, the first finish pays 100 on top of 40 and moves AdCash to 5. The
        // second finds nothing pending, so the balance stays at 140 and the toast says that no
        // reward was added.
        for (var i = 0; i < finishes; i++)
        {
            f.Net2.Finish();
        }

        // Only the keys named in "after" are checked. In the second row the unset balance ends at
        // 275, from 100 cash and 175 for the doubled prize.
        Assert.Equal(Keys(after), Keys(after).Select(k => (k.Key, f.Prefs.GetInt(k.Key))));
        Assert.Equal(toasts.Split('|'), f.Toasts);
        Assert.True(GameplayManager.VideoCompleted);
        // The event is sent once per finish, even when that finish granted nothing.
        Assert.Equal(Enumerable.Repeat("F_002_KorvoRewarded_Completed", finishes), f.Events);
    }

    /// <summary>
    /// Turns "PrizeMoney=40" into ("PrizeMoney", 40). Pairs must be parted by exactly one space,
    /// because an empty piece has no value to parse and would throw.
    /// </summary>
    private static (string Key, int Value)[] Keys(string text) =>
        text.Split(' ').Select(kv => kv.Split('=')).Select(kv => (kv[0], int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture))).ToArray();

    [Theory]
    [InlineData(ShowResult.Skipped, "Sorry! Video has been skipped.", null)]
    [InlineData(ShowResult.Failed, "Sorry, No video available.", "F_001_KorvoRewarded_Failed")]
    public void A_skipped_or_failed_video_grants_nothing_and_closes_the_revive_offer(ShowResult result, string toast, string? analyticsEvent)
    {
        var f = PlayingOnSecondNetwork(("AdCash", 1), ("Adfuel", 1), ("ReviveHit", 1), ("AdCashDouble", 1), ("PrizeMoneyCompleted", 90), ("Revive", 2));

        f.Net2.Latest().Report(result);

        // Only Revive changes, from 2 to 3. The pending keys keep their 1 and no money moves.
        Assert.Equal((0, 1, 1, 1, 1, 90, 3), (f.Prefs.GetInt("PrizeMoney"), f.Prefs.GetInt("AdCash"), f.Prefs.GetInt("Adfuel"), f.Prefs.GetInt("ReviveHit"), f.Prefs.GetInt("AdCashDouble"), f.Prefs.GetInt("PrizeMoneyCompleted"), f.Prefs.GetInt("Revive")));
        Assert.Equal(new[] { toast }, f.Toasts);
        Assert.Equal(analyticsEvent is null ? Array.Empty<string>() : new[] { analyticsEvent }, f.Events);
        Assert.False(GameplayManager.VideoCompleted);
    }

    [Fact]
    public void A_reward_left_pending_by_a_skipped_video_is_granted_by_the_next_finished_one()
    {
        var f = PlayingOnSecondNetwork(("Adfuel", 1));
        f.Net2.Skip();
        // The key is not set again: the skip left Adfuel at 1, and that is what the second video
        // grants.
        f.Controller.OnShowRewardedvideo();
        f.Net2.Finish();

        Assert.Equal(2, f.Prefs.GetInt("Adfuel"));
        Assert.Equal(2, f.Net2.Plays.Count);
    }

    [Fact]
    public void With_no_video_on_either_network_the_player_is_told_and_a_load_starts()
    {
        var f = new AdsFixture();
        f.Prefs.SetInt("AdCash", 1);
        f.Controller.OnShowRewardedvideo();

        Assert.Equal(new[] { " No Video Availaable " }, f.Toasts);
        Assert.Equal(1, f.Prefs.GetInt("AdCash"));
        // The request that found no video starts a load on the first network, so that a later one
        // can succeed.
        Assert.Equal(new[] { AdsFixture.RewardedUnit }, f.Net1.Rewarded.LoadedUnitIds);
        Assert.Empty(f.Net2.Plays);
        Assert.Equal(0, f.Net1.Rewarded.Shows);
    }

    [Fact]
    public void The_first_network_is_preferred_and_loads_the_next_video_while_one_plays()
    {
        var f = new AdsFixture();
        f.Controller.RequestRewardBasedVideo();
        f.Net1.Rewarded.Fill();
        f.Net2.DefaultReady = true;

        f.Controller.OnShowRewardedvideo();

        Assert.Equal(1, f.Net1.Rewarded.Shows);
        Assert.Empty(f.Net2.Plays);
        // One load comes from the explicit request and the other from the show.
        Assert.Equal(2, f.Net1.Rewarded.Loads.Count);
        var calls = f.Net1CallsSinceStart;
        // The order matters: the next load follows the show. Both loads name rewarded #1, so the
        // same object is used again.
        Assert.Equal(new[] { $"Load rewarded #1 {AdsFixture.RewardedUnit}", "Show rewarded #1", $"Load rewarded #1 {AdsFixture.RewardedUnit}" }, calls);
    }

    [Fact]
    public void The_scene_only_entry_points_use_their_own_network()
    {
        var f = new AdsFixture();
        f.Controller.OnShowNetworkRewardedvideo();
        Assert.Empty(f.Net2.Plays);
        f.Net2.DefaultReady = true;
        f.Controller.OnShowNetworkRewardedvideo();
        Assert.Equal("rewardedVideo", Assert.Single(f.Net2.Plays).PlacementId);

        // With nothing loaded, this call only logs and starts a load. After the fill, the next
        // call shows the video and loads another, giving two loads and one show.
        f.Controller.ONShowRewardBasedVideo();
        Assert.Contains("Reward based video ad is not ready yet", f.LogLines);
        Assert.Single(f.Net1.Rewarded.Loads);
        f.Net1.Rewarded.Fill();
        f.Controller.ONShowRewardBasedVideo();
        Assert.Equal(2, f.Net1.Rewarded.Loads.Count);
        Assert.Equal(1, f.Net1.Rewarded.Shows);
        // The second network was ready all along but is not used as a substitute, and unlike
        // OnShowRewardedvideo these entry points raise no toast.
        Assert.Single(f.Net2.Plays);
        Assert.Empty(f.Toasts);
    }
}
