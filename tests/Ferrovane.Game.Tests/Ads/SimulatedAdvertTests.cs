/*
 * Starts the game on the loading scene, steps it to the main menu and drives adverts from there,
 * with both networks simulated. App prepares the settings and the two networks before it builds
 * the MenuHost, and the tests then reach the controller through the static AdsManager.instance.
 * Rewards travel through saved keys: a finished video changes prefs, toasts and analytics events,
 * and the tests read those after stepping frames.
 */
using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Menus;
using Ferrovane.Services.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>
/// The advert controller made by the loading screen, driving the simulated networks as a headless run
/// has them: events delivered at once on the calling thread, full-screen adverts watched to the end at once.
/// </summary>
public sealed class SimulatedAdvertTests
{
    private const string RewardedUnit = "plexa-unit-00000000000a";

    /// <summary>
    /// Both networks share one dispatcher and one AdScreen, so the returned screen tells about a
    /// full-screen advert from either. The flag changes nothing but the rewarded unit id, and with
    /// it the test rows expect a different network's completion event.
    /// </summary>
    private static (MenuHost App, AdScreen Screen) App(bool firstNetworkHasVideos)
    {
        var services = new TestServices();
        var dispatcher = new InlineDispatcher(services.Log);
        var screen = new AdScreen(autoPlay: true);
        var s = services.Settings.Values;
        s["Ads:AdsAppId"] = "plexa-app-000000000001";
        s["Ads:AdaptiveBannerUnitId"] = "plexa-unit-000000000002";
        s["Ads:BannerUnitId"] = "plexa-unit-000000000003";
        s["Ads:RectangleUnitId"] = "plexa-unit-000000000004";
        s["Ads:NativeUnitId"] = "plexa-unit-000000000005";
        s["Ads:InterstitialUnitId"] = "plexa-unit-000000000006";
        s["Ads:InterstitialLoadingUnitId"] = "plexa-unit-000000000007";
        s["Ads:InterstitialPanelUnitId"] = "plexa-unit-000000000008";
        s["Ads:RewardedVideoUnitId"] = firstNetworkHasVideos ? RewardedUnit : "";
        s["Ads:networkid"] = "4128700";
        services.Ads = new SimulatedMobileAds(new PlexaOptions { FillRate = 1 }, dispatcher, screen, services.Log);
        services.VideoAds = new SimulatedVideoNetwork(new KorvoOptions { FillRate = 1 }, dispatcher, screen, services.Log);
        return (new MenuHost(services: services), screen);
    }

    /// <summary>
    /// The player asks the main menu for cash, then a mission's fuel offer asks for fuel (as the offer does:
    /// the video first, then the pending key); whichever network plays, each video pays its own reward.
    /// </summary>
    [Theory]
    [InlineData(true, "Reward Added of 100$.", "Fuel Added", "F_004_PlexaRewarded_Completed")]
    [InlineData(false, " Reward Added 100$", " Reward Added ", "F_002_KorvoRewarded_Completed")]
    public void A_cash_video_and_a_fuel_video_each_pay_their_reward(bool firstNetwork, string cashToasts, string fuelToasts, string completed)
    {
        var (app, screen) = App(firstNetwork);
        app.Open(SceneIndex.Loading);
        app.StepUntilScene(SceneIndex.MainMenu, 800);
        // The menu loads the first network's rewarded video 2 s after it starts.
        app.Step(app.Frames(2f) + 1);
        var prefs = app.Prefs;
        var toasts = app.Services.Platform.Toasts;
        IReadOnlyList<string> Events() => app.Services.Analytics.Events;
        // Reaching the menu may already have left messages and events, so the counts are taken
        // first and Skip compares just what the click adds.
        var toastsBefore = toasts.Count;
        var eventsBefore = Events().Count;

        app.Click("WatchVideoButton");
        app.Step();
        Assert.Equal(100, prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(0, prefs.GetInt(PrefKeys.AdCash));
        Assert.True(app.Shown("Toast"), "the main menu shows its reward message");
        // Neither cash text holds a '|', so Split yields one item and exactly one toast is
        // accepted. The spaces count: " Reward Added 100$" must match to the character.
        Assert.Equal(cashToasts.Split('|'), toasts.Skip(toastsBefore));
        Assert.Equal(new[] { "A_003_RewardVideo", completed }, Events().Skip(eventsBefore));
        // The static flag is expected to be set by the second network's video and to stay false
        // after the first network's.
        Assert.Equal(!firstNetwork, GameplayManager.VideoCompleted);
        Assert.Null(screen.FullScreen);

        toastsBefore = toasts.Count;
        eventsBefore = Events().Count;
        // The key becomes 1 after the show call has returned, yet one frame later it must read 2,
        // the granted value. A payout settled before the key is written would fail here.
        AdsManager.instance!.OnShowRewardedvideo();
        prefs.SetInt(PrefKeys.Adfuel, 1);
        app.Step();
        Assert.Equal(2, prefs.GetInt(PrefKeys.Adfuel));
        // Cash must stay as the first video left it, 100 and no pending request, which shows that
        // the fuel video did not pay cash a second time.
        Assert.Equal(0, prefs.GetInt(PrefKeys.AdCash));
        Assert.Equal(100, prefs.GetInt(PrefKeys.PrizeMoney));
        Assert.Equal(fuelToasts.Split('|'), toasts.Skip(toastsBefore));
        Assert.Equal(new[] { completed }, Events().Skip(eventsBefore));
        // A callback failure that is logged instead of thrown could pass the asserts above, so the
        // log is searched as well.
        Assert.DoesNotContain(app.Services.Log.Errors, e => e.StartsWith("AdsManager.", StringComparison.Ordinal) || e.StartsWith("An advert callback failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_more_games_panel_shows_the_native_advert_the_first_network_delivers()
    {
        var (app, _) = App(firstNetworkHasVideos: true);
        app.Open(SceneIndex.Loading);
        app.StepUntilScene(SceneIndex.MainMenu, 800);
        app.Step(5);
        app.Click("MoreGamesButton");
        app.Step(2);
        var ads = AdsManager.instance!;
        Assert.True(ads.NativePanelgo!.ActiveInHierarchy, "the native panel is shown over the more-games panel");
        // The headline is filled from the delivered advert, so text here shows that the advert
        // arrived and not merely that the panel opened.
        Assert.False(string.IsNullOrEmpty(ads.headlinetxt!.Text));
        app.Click("MoreGamesClose");
        app.Step(2);
        Assert.False(ads.NativePanelgo.ActiveInHierarchy);
    }
}
