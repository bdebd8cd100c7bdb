/*
 * Drives the simulated advert network through a PlexaRig, which ties together the network, the
 * screen its adverts appear on and a log. A test loads or shows adverts, moves the screen's clock
 * by hand with Tick, then compares the callbacks, recorded as strings in the order they came.
 * rig.Take() returns the callbacks since the previous Take, so where it is called decides which
 * events a check sees. The screen's own state is checked beside the events, because an advert can
 * be refused without any callback.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Services.Ads;

namespace Ferrovane.Services.Tests.Ads;

public sealed class SimulatedMobileAdsTests
{
    /// <summary>
    /// Rates of 1 and 0 are the two ends of the range, so the outcome does not hang on the random
    /// sequence.
    /// </summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void Every_kind_of_advert_fills_or_fails_by_the_fill_rate(double fill, bool fills)
    {
        var rig = new PlexaRig(PlexaRig.Options(fill));
        var banner = rig.Watch(rig.Ads.CreateBanner(PlexaRig.Unit, AdSize.Banner, AdPosition.Top), "banner");
        var inter = rig.Interstitial();
        var natives = new List<INativeAd>();
        var loader = rig.Ads.CreateNativeAdLoader(PlexaRig.Unit);
        // The rig records no events for this loader, so its adverts are collected here and the
        // expected strings below hold no native line.
        loader.Loaded += natives.Add;

        banner.Load(AdRequest.Empty);
        inter.Load(AdRequest.Empty);
        rig.Ads.RewardedVideo.Load(AdRequest.Empty, PlexaRig.Unit);
        loader.Load(AdRequest.Empty);

        // The three recorded outcomes follow the order of the Load calls, and each has arrived by
        // the time Load returns.
        var outcome = fills ? "Loaded" : "FailedToLoad No fill";
        Assert.Equal([$"banner {outcome}", $"inter {outcome}", $"video {outcome}"], rig.Take());
        Assert.Equal(fills, inter.IsLoaded());
        Assert.Equal(fills, rig.Ads.RewardedVideo.IsLoaded());
        Assert.Equal(fills ? 1 : 0, natives.Count);
        // A fill alone puts the banner on screen; no show call was made.
        Assert.Equal(fills ? 1 : 0, rig.Screen.Banners().Count);
    }

    [Fact]
    public void A_banner_is_on_screen_from_its_fill_until_hidden_or_destroyed()
    {
        var rig = new PlexaRig(PlexaRig.Options());
        var top = rig.Ads.CreateBanner(PlexaRig.Unit, AdSize.AdaptiveFullWidth, AdPosition.Top);
        var rect = rig.Ads.CreateBanner("plexa-unit-c0c0c0c0c003", AdSize.MediumRectangle, AdPosition.BottomLeft);

        top.Load(AdRequest.Empty);
        rect.Load(AdRequest.Empty);
        // The list starts with one leftover entry, so its equality with the screen's banners below
        // proves that CopyBanners replaces what the list held instead of adding to it.
        var reader = new List<BannerOnScreen> { default };
        var version = rig.Screen.CopyBanners(reader);
        var shown = rig.Screen.Banners();

        Assert.Equal([(PlexaRig.Unit, AdSize.AdaptiveFullWidth, AdPosition.Top), ("plexa-unit-c0c0c0c0c003", AdSize.MediumRectangle, AdPosition.BottomLeft)],
            shown.Select(b => (b.UnitId, b.Size, b.Position)));
        Assert.All(shown, b => Assert.False(string.IsNullOrWhiteSpace(b.Caption)));
        Assert.Equal(shown, reader);
        // Copying hands back the current version and does not move it.
        Assert.Equal(version, rig.Screen.Version);

        top.Hide();
        Assert.Equal([AdPosition.BottomLeft], rig.Screen.Banners().Select(b => b.Position));
        // Hiding moves the version, which is how a reader holding an older copy can tell that it
        // must copy again.
        Assert.NotEqual(version, rig.Screen.Version);
        // A hidden banner comes back when it is loaded again, while a destroyed one stays off the
        // screen even after another Load.
        top.Load(AdRequest.Empty);
        rect.Destroy();
        rect.Load(AdRequest.Empty);
        Assert.Equal([AdPosition.Top], rig.Screen.Banners().Select(b => b.Position));
    }

    [Fact]
    public void The_fill_sequence_repeats_for_a_seed_and_differs_for_another()
    {
        // Every run builds a new rig, so the sequence starts afresh from the seed and nothing
        // carries over from the run before.
        static List<bool> Run(int seed)
        {
            var rig = new PlexaRig(PlexaRig.Options(fill: 0.5, seed: seed));
            return Enumerable.Range(0, 40).Select(_ =>
            {
                var inter = rig.Ads.CreateInterstitial(PlexaRig.Unit);
                inter.Load(AdRequest.Empty);
                return inter.IsLoaded();
            }).ToList();
        }

        var first = Run(42);

        Assert.Equal(first, Run(42));
        Assert.NotEqual(first, Run(43));
        // A run of nothing but fills, or nothing but failures, would repeat just as well, so both
        // results must occur for the comparison to mean anything.
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Theory]
    [InlineData(PlexaRig.AppId, "plexa-unit-0B0B0B0B0B08", "invalid ad unit id \"plexa-unit-0B0B0B0B0B08\"")]
    [InlineData(PlexaRig.AppId, "", "invalid ad unit id \"\"")]
    [InlineData("plexa-app-bad", PlexaRig.Unit, "the network is not initialized (no valid application id)")]
    [InlineData("", PlexaRig.Unit, "the network is not initialized (no valid application id)")]
    public void Loads_fail_with_a_reason_when_the_ids_are_wrong(string appId, string unitId, string reason)
    {
        // The rig is left uninitialized so that the application id of the row is the one the
        // network receives.
        var rig = new PlexaRig(PlexaRig.Options(), initialize: false);
        rig.Ads.Initialize(appId);
        var inter = rig.Interstitial(unit: unitId);

        inter.Load(AdRequest.Empty);

        Assert.Equal(["inter FailedToLoad " + reason], rig.Take());
        // A bad application id leaves one error in the log besides the failed load; a bad unit id
        // is told by the callback alone.
        Assert.Equal(appId == PlexaRig.AppId ? 0 : 1, rig.Log.Errors.Count);
    }

    [Fact]
    public void A_rewarded_video_plays_rewards_at_its_end_and_closes_on_the_close_button()
    {
        var rig = new PlexaRig(PlexaRig.Options());
        var video = rig.Ads.RewardedVideo;
        video.Load(AdRequest.Empty, PlexaRig.Unit);
        Assert.Equal(["video Loaded"], rig.Take());

        video.Show();
        Assert.Equal(["video Opened", "video Started"], rig.Take());
        // Showing uses up the loaded video, so another Load is needed before the next Show.
        Assert.False(video.IsLoaded());
        var playing = rig.Screen.FullScreen!.Value;
        Assert.Equal((FullScreenKind.RewardedVideo, "Plexa", PlexaRig.Unit, 15.0, true, false), (playing.Kind, playing.Network, playing.UnitId, playing.LengthSeconds, playing.CanSkip, playing.CanClose));
        // While the video plays it can be skipped but not closed.
        Assert.False(rig.Screen.Close());

        rig.Screen.Tick(14.9);
        Assert.Empty(rig.Take());
        // 14.9 s and 0.2 s make 15.1 s, past the 15 s length; the elapsed time is held at 15.0, as
        // checked below.
        rig.Screen.Tick(0.2);
        // The reward comes from the clock reaching the end, not from the close button, and the
        // video stays on screen until Close.
        Assert.Equal(["video Rewarded 10 coins"], rig.Take());
        var finished = rig.Screen.FullScreen!.Value;
        Assert.Equal((15.0, true, false, true), (finished.ElapsedSeconds, finished.Finished, finished.CanSkip, finished.CanClose));

        Assert.True(rig.Screen.Close());
        Assert.Equal(["video Closed"], rig.Take());
        Assert.Null(rig.Screen.FullScreen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipping_a_rewarded_video_closes_it_without_reward_when_allowed(bool canSkip)
    {
        var rig = new PlexaRig(PlexaRig.Options(canSkip: canSkip));
        rig.Ads.RewardedVideo.Load(AdRequest.Empty, PlexaRig.Unit);
        rig.Ads.RewardedVideo.Show();
        // Drops the load and start events, so that the check below sees only what Skip causes.
        rig.Take();
        rig.Screen.Tick(5);

        Assert.Equal(canSkip, rig.Screen.Skip());

        // At 5 s of 15 a permitted skip gives Closed with no Rewarded before it; a refused one
        // raises nothing and leaves the video on screen.
        Assert.Equal(canSkip ? ["video Closed"] : [], rig.Take());
        Assert.Equal(canSkip, rig.Screen.FullScreen == null);
    }

    [Fact]
    public void A_new_rewarded_video_loads_while_one_plays_and_a_loaded_one_is_kept_on_reload()
    {
        var rig = new PlexaRig(PlexaRig.Options());
        var video = rig.Ads.RewardedVideo;
        video.Load(AdRequest.Empty, PlexaRig.Unit);
        // A video is already loaded, yet Loaded is raised again, so a caller waiting for the event
        // still gets its answer.
        video.Load(AdRequest.Empty, PlexaRig.Unit);
        video.Show();
        // Show has emptied the slot, so this load fills it while the first video is still playing.
        video.Load(AdRequest.Empty, PlexaRig.Unit);

        Assert.Equal(["video Loaded", "video Loaded", "video Opened", "video Started", "video Loaded"], rig.Take());
        Assert.True(video.IsLoaded());
        Assert.NotNull(rig.Screen.FullScreen);
    }

    [Fact]
    public void With_auto_play_a_rewarded_video_runs_its_whole_event_sequence_at_once()
    {
        var rig = new PlexaRig(PlexaRig.Options(), autoPlay: true);
        rig.Ads.RewardedVideo.Load(AdRequest.Empty, PlexaRig.Unit);

        // With auto-play the whole sequence happens inside Show: no Tick or Close is needed, and
        // the screen is free again when it returns.
        rig.Ads.RewardedVideo.Show();

        Assert.Equal(["video Loaded", "video Opened", "video Started", "video Rewarded 10 coins", "video Closed"], rig.Take());
        Assert.Null(rig.Screen.FullScreen);
    }

    [Fact]
    public void An_interstitial_shows_once_closes_after_its_delay_and_reports_a_click()
    {
        var rig = new PlexaRig(PlexaRig.Options());
        var inter = rig.Interstitial();
        inter.Load(AdRequest.Empty);
        inter.Show();
        Assert.Equal(["inter Loaded", "inter Opened"], rig.Take());
        Assert.False(inter.IsLoaded());

        // Nothing has been watched yet, so Close is refused, though a click is already accepted.
        Assert.False(rig.Screen.Close());
        Assert.True(rig.Screen.ClickThrough());
        rig.Screen.Tick(2);
        // An interstitial is left only through Close; Skip is refused even when the delay has
        // passed.
        Assert.False(rig.Screen.Skip());
        Assert.True(rig.Screen.Close());
        // The advert was used up by its first Show, so this call opens nothing and adds no event.
        inter.Show();

        Assert.Equal(["inter LeftApplication", "inter Closed"], rig.Take());
        Assert.Null(rig.Screen.FullScreen);
    }

    [Fact]
    public void Destroying_an_interstitial_on_screen_still_delivers_its_close_but_voids_a_pending_load()
    {
        var rig = new PlexaRig(PlexaRig.Options(), autoPlay: false);
        var inter = rig.Interstitial("three");
        inter.Load(AdRequest.Empty);
        inter.Show();
        // The advert is on screen at this point, and its Closed event must still reach the handler
        // when the player leaves it.
        inter.Destroy();
        var next = rig.Interstitial("next");
        next.Destroy();
        // A load on a destroyed interstitial is dropped without a word: the expected list holds
        // neither Loaded nor FailedToLoad for "next".
        next.Load(AdRequest.Empty);

        rig.Screen.Tick(5);
        rig.Screen.Close();

        Assert.Equal(["three Loaded", "three Opened", "three Closed"], rig.Take());
    }

    [Fact]
    public void Only_one_full_screen_advert_shows_at_a_time_and_the_refused_one_stays_loaded()
    {
        var rig = new PlexaRig(PlexaRig.Options());
        var inter = rig.Interstitial();
        inter.Load(AdRequest.Empty);
        rig.Ads.RewardedVideo.Load(AdRequest.Empty, PlexaRig.Unit);
        inter.Show();

        // The interstitial holds the screen, so this Show is refused: it raises no Opened and does
        // not use up the loaded video.
        rig.Ads.RewardedVideo.Show();

        Assert.True(rig.Ads.RewardedVideo.IsLoaded());
        Assert.Equal(FullScreenKind.Interstitial, rig.Screen.FullScreen!.Value.Kind);
        Assert.DoesNotContain("video Opened", rig.Take());
    }

    [Fact]
    public void Native_adverts_come_from_the_house_ads_in_turn()
    {
        var rig = new PlexaRig(PlexaRig.Options());
        var delivered = new List<INativeAd>();
        for (var i = 0; i < 4; i++)
        {
            // Each advert comes from a new loader, so the turn must be kept outside the loaders:
            // three different headlines, then the first again.
            var loader = rig.Ads.CreateNativeAdLoader("plexa-unit-d0d0d0d0d004");
            loader.Loaded += delivered.Add;
            loader.Load(AdRequest.Empty);
        }

        Assert.Equal(4, delivered.Count);
        Assert.Equal(3, delivered.Select(a => a.Headline).Distinct().Count());
        Assert.Equal(delivered[0].Headline, delivered[3].Headline);
        Assert.All(delivered, a =>
        {
            Assert.False(string.IsNullOrEmpty(a.Body));
            Assert.False(string.IsNullOrEmpty(a.CallToAction));
            Assert.NotEmpty(a.Images);
            Assert.False(string.IsNullOrEmpty(a.Icon));
            Assert.False(string.IsNullOrEmpty(a.AdChoicesLogo));
        });
        var area = new GameObject("icon");
        delivered[0].RegisterIconArea(area);
        delivered[0].Destroy();
        // What the icon registration and Destroy did is visible only on the concrete type; the
        // icon area is still held after Destroy.
        var house = Assert.IsType<HouseNativeAd>(delivered[0]);
        Assert.Same(area, house.IconArea);
        Assert.True(house.Destroyed);
    }
}
