/*
 * Checks which adverts the menu screens request, when they do so, and when the banners come down
 * again. The constructor builds a menu host over a scripted ad network; a test then opens a
 * screen, steps frames or clicks buttons, and reads back what the network recorded. Screens are
 * reached through the loading screen, which makes the ad controller that later screens share. Time
 * is counted in frames, 60 to the second.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Tests.Ads;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Menus;

/// <summary>The advert requests each screen makes, seen from a scripted first network.</summary>
public sealed class ScreenAdvertTests
{
    /// <summary>
    /// The same object is handed to the services as the first network, so the screens' requests can
    /// be read back from it. xUnit creates the class anew for each test case, so nothing recorded
    /// carries over from another case.
    /// </summary>
    private readonly ScriptedMobileAds net1 = new();
    private readonly MenuHost app;

    public ScreenAdvertTests()
    {
        // The unit ids go into the settings before the host is built from these services. They are
        // also how the assertions tell an adaptive banner from a plain one at the same position.
        var services = new TestServices { Ads = net1, VideoAds = new ScriptedVideoNetwork() };
        var s = services.Settings.Values;
        s["Ads:AdsAppId"] = AdsFixture.AppId;
        s["Ads:AdaptiveBannerUnitId"] = AdsFixture.Adaptive;
        s["Ads:BannerUnitId"] = AdsFixture.Banner;
        s["Ads:RectangleUnitId"] = AdsFixture.Rectangle;
        s["Ads:NativeUnitId"] = AdsFixture.Native;
        s["Ads:InterstitialUnitId"] = AdsFixture.InterOne;
        s["Ads:RewardedVideoUnitId"] = AdsFixture.RewardedUnit;
        app = new MenuHost(services: services);
    }

    [Fact]
    public void The_loading_screen_shows_its_banners_requests_an_interstitial_at_2_s_shows_it_at_7_s_and_hides_the_banners_at_10_s()
    {
        app.Open(SceneIndex.Loading);
        Assert.NotNull(AdsManager.instance);
        Assert.Equal(new[] { (AdsFixture.Adaptive, AdPosition.Top), (AdsFixture.Rectangle, AdPosition.BottomLeft) }, LiveBanners());

        // 120 frames make 2 s: nothing is requested after 119, and the next frame makes the
        // request. The later pairs work alike: 300 more frames reach 420, or 7 s, and 180 more
        // reach 600, or 10 s.
        app.Step(119);
        Assert.Null(net1.LatestInterstitial(AdsFixture.InterOne));
        app.Step();
        var interstitial = net1.LatestInterstitial(AdsFixture.InterOne)!;
        Assert.Single(interstitial.Loads);
        interstitial.Fill();

        app.Step(299);
        Assert.Equal(0, interstitial.Shows);
        app.Step();
        Assert.Equal(1, interstitial.Shows);

        app.Step(179);
        Assert.Equal(2, LiveBanners().Length);
        app.Step();
        Assert.Empty(LiveBanners());
    }

    [Fact]
    public void The_controller_made_by_the_loading_screen_serves_every_later_screen()
    {
        app.Open(SceneIndex.Loading);
        var controller = AdsManager.instance;

        app.StepUntilScene(SceneIndex.MainMenu, 800);
        // A second visit to the loading screen is where a duplicate controller could appear. The
        // same instance and one component of each kind show that the first set outlived the scene
        // changes.
        app.Open(SceneIndex.Loading);

        Assert.Same(controller, AdsManager.instance);
        Assert.Single(app.Host.Scene.FindComponents<AdsManager>());
        Assert.Single(app.Host.Scene.FindComponents<AnalyticsInitializationProcess>());
        Assert.Single(app.Host.Scene.FindComponents<GameControllerPush>());
    }

    [Fact]
    public void Settings_swaps_the_top_banner_for_the_adaptive_pair_and_back_swaps_them_again()
    {
        OpenFromLoading(SceneIndex.MainMenu);
        Assert.Equal(new[] { (AdsFixture.Banner, AdPosition.Top) }, LiveBanners());

        app.Click("SettingsButton");
        Assert.Equal(new[] { (AdsFixture.Adaptive, AdPosition.Top), (AdsFixture.Adaptive, AdPosition.Bottom) }, LiveBanners());

        app.Click("SettingsBack");
        Assert.Equal(new[] { (AdsFixture.Banner, AdPosition.Top) }, LiveBanners());
        Assert.True(app.Shown("SettingsPanel"));
    }

    [Fact]
    public void The_more_games_panel_asks_for_a_native_ad_and_its_close_hides_it()
    {
        OpenFromLoading(SceneIndex.MainMenu);

        app.Click("MoreGamesButton");
        Assert.Single(net1.NativeLoaders);
        Assert.Contains((AdsFixture.Adaptive, AdPosition.Top), LiveBanners());

        app.Click("MoreGamesClose");
        Assert.Equal(new[] { (AdsFixture.Banner, AdPosition.Top) }, LiveBanners());
    }

    [Fact]
    public void The_menu_requests_the_rewarded_video_and_an_interstitial_two_seconds_after_it_opens()
    {
        OpenFromLoading(SceneIndex.MainMenu);
        // The loading sequence has already requested an interstitial of its own, so the menu's
        // requests are measured as differences from here.
        var before = net1.Interstitials.Count;
        var rewardedLoads = net1.Rewarded.Loads.Count;

        app.Step(app.Frames(2f));

        Assert.Equal(rewardedLoads + 1, net1.Rewarded.Loads.Count);
        Assert.Equal(before + 1, net1.Interstitials.Count);
    }

    [Fact]
    public void Train_selection_shows_the_top_banner_and_a_choice_hides_it()
    {
        OpenFromLoading(SceneIndex.TrainSelection);
        Assert.Contains((AdsFixture.Banner, AdPosition.Top), LiveBanners());

        app.Host.Input.Tap(Key.Enter);
        app.Step();

        Assert.DoesNotContain((AdsFixture.Banner, AdPosition.Top), LiveBanners());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Mission_selection_shows_the_bottom_banner_and_hides_it_when_a_mission_starts(int mission, bool panelOpens)
    {
        // Set after the host is built, because building it resets the launch values. With this
        // train chosen, mission 1 starts at once and its banner goes, while mission 2 opens the
        // recommendation panel and the banner stays.
        TrainSelection.train3Selected = true;
        OpenFromLoading(SceneIndex.LevelSelection);
        Assert.Equal(new[] { (AdsFixture.Banner, AdPosition.Bottom) }, LiveBanners());

        // The method name is built from the mission number, so renaming a level handler breaks
        // this at run time and not at compile time.
        app.Component<Levels1>().GetType().GetMethod("level" + mission)!.Invoke(app.Component<Levels1>(), null);

        Assert.Equal(panelOpens, app.Shown("TrainRecommendation"));
        Assert.Equal(panelOpens, LiveBanners().Length == 1);
    }

    /// <summary>Opens a screen the way the app reaches it, through the whole loading sequence.</summary>
    private void OpenFromLoading(int scene)
    {
        // The target must be set before the loading screen opens, as that screen goes on to the
        // scene named here. The limit of 800 frames, about 13 s, leaves room beyond the 600 frames
        // its banners stay up.
        Loading.LeveltoLoad = scene;
        app.Open(SceneIndex.Loading);
        app.StepUntilScene(scene, 800);
    }

    /// <summary>
    /// Sorting by position makes the comparisons independent of the order of requests; expected
    /// arrays must therefore list Top before the bottom positions.
    /// </summary>
    private (string Unit, AdPosition Position)[] LiveBanners() =>
        net1.LiveBanners.Select(b => (b.UnitId, b.Position)).OrderBy(b => b.Position).ToArray();
}
