/*
 * Checks which advert a game moment picks from the second network's video, interstitial one and
 * interstitial three, given which of them are ready. A row of Cases names a controller method, the
 * three readiness flags and the expected winner. The test requests both interstitials, fills those
 * flagged as loaded, calls the method by name, and then compares the show counters and the network
 * journal. Rows that differ in one flag for the same method pin down its order of preference.
 */
using Ferrovane.Game.Ads;

namespace Ferrovane.Game.Tests.Ads;

public class MomentTests
{
    // Expected outcome: "video", "one", "three" or "none".
    public static TheoryData<string, bool, bool, bool, string> Cases => new()
    {
        { nameof(AdsManager.Onloadingsplash), true, true, true, "one" },
        { nameof(AdsManager.Onloadingsplash), true, false, true, "none" },
        { nameof(AdsManager.Onloadinggame), true, true, true, "one" },
        { nameof(AdsManager.Onloadinggame), true, false, true, "video" },
        { nameof(AdsManager.Onloadinggame), false, false, true, "none" },
        { nameof(AdsManager.Onlevelquit), true, true, false, "one" },
        { nameof(AdsManager.Onlevelquit), true, false, false, "video" },
        { nameof(AdsManager.OnExit), true, true, true, "video" },
        { nameof(AdsManager.OnExit), false, true, true, "one" },
        { nameof(AdsManager.OnExit), false, false, true, "none" },
        { nameof(AdsManager.OnlevelFail), true, true, true, "video" },
        { nameof(AdsManager.OnlevelFail), false, true, true, "three" },
        { nameof(AdsManager.Onlevelcomplete), true, false, true, "video" },
        { nameof(AdsManager.Onlevelcomplete), false, true, true, "three" },
        { nameof(AdsManager.Onlevelcomplete), false, true, false, "none" },
        { nameof(AdsManager.Onlevelpause), false, false, true, "three" },
        { nameof(AdsManager.Onlevelpause), true, false, false, "video" },
        { nameof(AdsManager.OnShowNetworkads), true, true, true, "video" },
        { nameof(AdsManager.OnShowNetworkads), false, true, true, "none" },
    };

    /// <summary>
    /// For example, OnlevelFail without a video but with both interstitials loaded expects "three",
    /// so the counters must read (0, 0, 1) although interstitial one was ready too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_moment_shows_at_most_one_advert_from_its_first_ready_choice(string moment, bool videoReady, bool oneLoaded, bool threeLoaded, string expected)
    {
        var f = new AdsFixture();
        // The order of these two requests fixes the indexes used below: interstitial one is 0 and
        // interstitial three is 1.
        f.Controller.RequestInterstitial();
        f.Controller.RequestInterstitialthreePanel();
        var one = f.Net1.Interstitials[0];
        var three = f.Net1.Interstitials[1];
        if (oneLoaded)
        {
            one.Fill();
        }
        if (threeLoaded)
        {
            three.Fill();
        }
        f.Net2.DefaultReady = videoReady;
        // Remembering the journal length lets the test look only at what the moment itself caused,
        // leaving out the set-up requests.
        var before = f.Net1.Journal.Entries.Count;

        BannerSlotTests.Call(f.Controller, moment);

        // Comparing the three counters together also catches a second advert: a video plus
        // interstitial one would give (1, 1, 0), which matches no expected value.
        var shown = (f.Net2.DefaultShows, one.Shows, three.Shows);
        Assert.Equal(expected switch
        {
            "video" => (1, 0, 0),
            "one" => (0, 1, 0),
            "three" => (0, 0, 1),
            _ => (0, 0, 0),
        }, shown);
        // Moments use the default video, counted in DefaultShows, so no placement may be played by
        // name.
        Assert.Empty(f.Net2.Plays);
        var after = f.Net1.Journal.Entries.Skip(before).ToList();
        if (expected == "three")
        {
            // Shown, then at once destroyed and requested again.
            Assert.True(three.IsDestroyed);
            Assert.Equal(AdsFixture.InterThree, f.Net1.Interstitials[^1].UnitId);
            Assert.Equal(3, f.Net1.Interstitials.Count);
        }
        else
        {
            // Interstitial one is treated differently from three: after being shown it stays in
            // its slot, with nothing created or destroyed.
            Assert.Equal(2, f.Net1.Interstitials.Count);
            Assert.False(three.IsDestroyed);
            Assert.DoesNotContain(after, e => e.StartsWith("Create", StringComparison.Ordinal) || e.StartsWith("Destroy", StringComparison.Ordinal));
        }
        Assert.Empty(f.Errors);
    }
}
