/*
 * Checks when the ads controller creates, shows, destroys and re-requests its three interstitials.
 * A test calls the controller from AdsFixture, plays the network's side by raising events on the
 * scripted adverts in f.Net1.Interstitials, and then reads their counters, flags and the log. That
 * list is in creation order and keeps destroyed adverts, so index 0 is the first request and the
 * count is the number of requests so far. Host.Step runs frames, which matters where the
 * controller puts work off to the next one.
 */
using Ferrovane.Game.Ads;

namespace Ferrovane.Game.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public void Showing_interstitial_one_before_any_request_does_nothing()
    {
        var f = new AdsFixture();
        f.Controller.OnShowInterstitial();
        // The frame gives any work the show might have queued a chance to run, so the empty call
        // list covers that as well.
        f.Host.Step();

        Assert.Empty(f.Net1CallsSinceStart);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Interstitial_one_shows_once_loaded_and_is_not_re_requested_by_the_show()
    {
        var f = new AdsFixture();
        f.Controller.RequestInterstitial();
        var ad = Assert.Single(f.Net1.Interstitials);
        Assert.Equal(AdsFixture.InterOne, ad.UnitId);
        Assert.Single(ad.Loads);

        // This show comes before the fill and must be dropped, not remembered: the fill alone does
        // not show the advert, and the total after the second call is one.
        f.Controller.OnShowInterstitial();
        Assert.Equal(0, ad.Shows);
        ad.Fill();
        f.Controller.OnShowInterstitial();

        Assert.Equal(1, ad.Shows);
        Assert.Single(f.Net1.Interstitials);
    }

    [Theory]
    [InlineData(nameof(AdsManager.RequestInterstitial), AdsFixture.InterOne)]
    [InlineData(nameof(AdsManager.RequestInterstitialtwoLoading), AdsFixture.InterTwo)]
    [InlineData(nameof(AdsManager.RequestInterstitialthreePanel), AdsFixture.InterThree)]
    public void A_request_destroys_the_slot_s_interstitial_and_loads_a_fresh_one(string request, string unit)
    {
        var f = new AdsFixture();
        BannerSlotTests.Call(f.Controller, request);
        // The first advert is filled before the second request, so the test covers replacing a
        // loaded advert and not just a pending one.
        var first = f.Net1.Interstitials[0];
        first.Fill();
        BannerSlotTests.Call(f.Controller, request);

        Assert.True(first.IsDestroyed);
        var second = f.Net1.Interstitials[1];
        Assert.Equal(unit, second.UnitId);
        Assert.False(second.IsDestroyed);
        Assert.Single(second.Loads);
    }

    [Fact]
    public void Interstitial_two_is_requested_again_after_every_show_attempt()
    {
        var f = new AdsFixture();
        // Nothing was requested beforehand. The show attempt finds an empty slot and creates the
        // advert itself.
        f.Controller.OnShowInterstitialTwoLoading();
        var first = Assert.Single(f.Net1.Interstitials);
        first.Fill();

        f.Controller.OnShowInterstitialTwoLoading();

        // The second attempt shows the filled advert, destroys it and creates its successor, which
        // makes two adverts in the list.
        Assert.Equal(1, first.Shows);
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, f.Net1.Interstitials.Count);
        Assert.All(f.Net1.Interstitials, i => Assert.Equal(AdsFixture.InterTwo, i.UnitId));
    }

    [Fact]
    public void Closing_interstitial_three_starts_a_new_load_of_interstitial_one()
    {
        var f = new AdsFixture();
        var three = f.RequestedAndFilled(f.Controller.RequestInterstitialthreePanel, AdsFixture.InterThree);
        // Completing the level shows interstitial three and replaces it at once, so from here
        // "three" is the old advert and "reRequested" is the one in the slot.
        f.Controller.Onlevelcomplete();
        var reRequested = f.Net1.LatestInterstitial(AdsFixture.InterThree)!;

        // The close comes from an advert that has already been replaced. It must load interstitial
        // one without touching the newer advert in slot three.
        three.Close();

        var one = f.Net1.LatestInterstitial(AdsFixture.InterOne);
        Assert.NotNull(one);
        Assert.Single(one.Loads);
        Assert.Contains("HandleInterstitialClosed event received", f.LogLines);
        Assert.False(reRequested.IsDestroyed);
    }

    [Fact]
    public void A_close_reported_on_a_network_thread_reloads_interstitial_one_in_the_next_frame()
    {
        var f = new AdsFixture();
        var one = f.RequestedAndFilled(f.Controller.RequestInterstitial, AdsFixture.InterOne);
        f.Controller.OnShowInterstitial();

        var worker = new Thread(one.Close);
        worker.Start();
        // Joining makes the outcome repeatable: the close has been fully handled on the worker,
        // yet only the log line is there, and the reload waits for the next frame.
        worker.Join();

        Assert.Contains("HandleInterstitialClosed event received", f.LogLines);
        Assert.Single(f.Net1.Interstitials);
        f.Host.Step();
        Assert.Equal(2, f.Net1.Interstitials.Count);
        Assert.True(one.IsDestroyed);
        // Further frames must not repeat the reload, so the count stays at two.
        f.Host.Step(3);
        Assert.Equal(2, f.Net1.Interstitials.Count);
    }

    [Fact]
    public void Interstitial_events_write_their_log_lines()
    {
        var f = new AdsFixture();
        f.Controller.RequestInterstitial();
        var ad = f.Net1.Interstitials[0];
        ad.Fill();
        ad.Fail("Network error");
        ad.Open();
        ad.LeaveApplication();

        Assert.Equal(
            new[]
            {
                "HandleInterstitialLoaded event received",
                "HandleInterstitialFailedToLoad event received with message: Network error",
                "HandleInterstitialOpened event received",
                "HandleInterstitialLeftApplication event received",
            },
            f.LogLines.Where(l => l.StartsWith("HandleInterstitial", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_interstitial_stays_in_its_slot_and_is_passed_over()
    {
        var f = new AdsFixture();
        f.Controller.RequestInterstitial();
        f.Net1.Interstitials[0].Fail("No fill");
        // With a video ready, the moment falls through to it because slot one holds a failed
        // advert, which is neither destroyed nor requested again.
        f.Net2.DefaultReady = true;

        f.Controller.Onloadinggame();

        Assert.Equal(1, f.Net2.DefaultShows);
        Assert.Single(f.Net1.Interstitials);
        Assert.False(f.Net1.Interstitials[0].IsDestroyed);
    }
}
