/*
 * Covers the start-up and lifetime of the AdsManager controller: bringing up both advert networks,
 * surviving scene changes, building the native advert panel and owning the shared rewarded video.
 * AdsFixture supplies a started controller for the plain cases, while tests that need special
 * networks, several scenes or an early caller build their own host. Those first reset LaunchState,
 * because static state carries over between tests. Most outcomes are read from the scripted
 * networks' journals, where the order of entries matters as much as their presence.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

public class ControllerStartupTests
{
    [Fact]
    public void Creation_and_scene_start_bring_up_both_networks_once()
    {
        var f = new AdsFixture();

        Assert.Same(f.Controller, AdsManager.instance);
        Assert.Equal(new[] { (AdsFixture.NetworkId, false) }, f.Net2.Initializations);
        Assert.Equal(1, f.LogLines.Count(l => l == "Advertisement comng"));
        // The pause setting must be journalled before the initialisation, and the list is exact,
        // so any further start-up call to this network fails the test.
        Assert.Equal(new[] { "SetAppPauseOnBackground True", "Initialize app-1" }, f.Net1.Journal.Entries);
        Assert.Equal(AdsFixture.NetworkId, f.Controller.networkid);
        Assert.Equal("rewardedVideo", f.Controller.zoneId);
        // Start-up must not request adverts; they are loaded only when a screen asks.
        Assert.Empty(f.Net1.Banners);
        Assert.Empty(f.Net1.Interstitials);
        Assert.Empty(f.Net1.Rewarded.Loads);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void An_already_initialised_second_network_is_left_alone()
    {
        LaunchState.Reset();
        var net2 = new ScriptedVideoNetwork();
        // Marks the network as initialised before the controller exists. This leaves one entry in
        // the list, so the later Assert.Single means the controller added none.
        net2.Initialize("earlier", true);
        var services = new TestServices { Ads = new ScriptedMobileAds(), VideoAds = net2 };
        services.Settings.Values["Ads:networkid"] = "4128700";
        var host = TestHost.WithScene((scene, _) => AdsManagerBuilder.EnsureCreated(scene), services);
        host.Step();

        Assert.Single(net2.Initializations);
        Assert.DoesNotContain("Advertisement comng", services.Log.Lines);
    }

    [Fact]
    public void Empty_identifier_settings_turn_their_adverts_off_quietly()
    {
        // Clears the settings before the controller reads them. Each operation below must then
        // stop before it reaches a network, without logging an error.
        var f = new AdsFixture(s => s.Values.Clear());
        var a = f.Controller;
        a.OnshowAdaptiveBannerTop();
        a.OnShowBannerTop();
        a.OnShowBannerRectanagleLeft();
        a.RequestInterstitial();
        a.RequestInterstitialthreePanel();
        a.OnShowNativeAd();
        a.RequestRewardBasedVideo();
        a.OnShowInterstitial();
        a.Onlevelcomplete();
        f.Host.Step();

        Assert.Empty(f.Net2.Initializations);
        // The pause setting does not depend on an identifier, so it is the one call still
        // expected.
        Assert.Equal(new[] { "SetAppPauseOnBackground True" }, f.Net1.Journal.Entries);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_controller_object_is_made_once_and_kept_across_scene_changes()
    {
        LaunchState.Reset();
        var net1 = new ScriptedMobileAds();
        var services = new TestServices { Ads = net1, VideoAds = new ScriptedVideoNetwork() };
        services.Settings.Values["Ads:AdsAppId"] = "app";
        var registry = new SceneRegistry();
        var builds = new List<AdsManager>();
        // Each of the three scenes asks for the controller twice, which covers repeats within a
        // scene as well as across changes: 3 x 2 = 6 results, all the same object.
        for (var i = 0; i < 3; i++)
        {
            registry.Register(i, new DelegateSceneBuilder((scene, _) =>
            {
                builds.Add(AdsManagerBuilder.EnsureCreated(scene));
                builds.Add(AdsManagerBuilder.EnsureCreated(scene));
            }));
        }
        var host = TestHost.Create(registry, services);
        host.LoadScene(0);
        host.Step();
        host.LoadScene(1);
        host.Step();
        host.LoadScene(2);
        host.Step();

        Assert.Equal(6, builds.Count);
        Assert.All(builds, b => Assert.Same(builds[0], b));
        Assert.Single(host.Scene.FindComponents<AdsManager>());
        Assert.True(builds[0].GameObject.SurvivesSceneChange);
        Assert.Same(builds[0], AdsManager.instance);
        // The journal count shows that reusing the object does not initialise the network again
        // either.
        Assert.Equal(1, net1.Journal.Count("Initialize app"));
    }

    [Fact]
    public void The_native_panel_is_a_hidden_child_canvas_drawn_above_the_screens()
    {
        var f = new AdsFixture();
        var a = f.Controller;
        // The canvas is found by walking up from the panel, then checked to hang directly under
        // the controller, so it lives and moves between scenes with it.
        var canvas = a.NativePanelgo!.GetComponentInParent<Canvas>();

        Assert.NotNull(canvas);
        Assert.True(canvas.SortOrder >= 100);
        Assert.Same(a.GameObject.Transform, canvas.GameObject.Transform.Parent);
        Assert.False(a.NativePanelgo.ActiveSelf);
        var parts = new object?[] { a.icon, a.headlinetxt, a.bodytxt, a.CallToActionText, a.imagemainbody, a.imageicon, a.imageadchoice, a.calltoactionbtnobjectgo, a.adchoicebtnobjectgo };
        Assert.All(parts, Assert.NotNull);
        Assert.NotNull(a.calltoactionbtnobjectgo!.GetComponent<Button>());
        Assert.NotNull(a.CallToActionText!.GetComponent<Label>());
        // Being non-null is not enough: a part placed outside the panel would stay visible when
        // the panel is hidden.
        foreach (var go in new[] { a.icon!, a.headlinetxt!.GameObject, a.bodytxt!.GameObject, a.CallToActionText, a.imagemainbody!.GameObject, a.calltoactionbtnobjectgo, a.adchoicebtnobjectgo! })
        {
            Assert.True(IsUnder(go, a.NativePanelgo), go.Name);
        }
    }

    /// <summary>
    /// The newest controller becomes the instance, but the older one keeps the subscription. Two
    /// listeners would handle one reward twice, which the single toast and single event rule out.
    /// </summary>
    [Fact]
    public void A_second_controller_does_not_listen_to_the_shared_video_again()
    {
        var f = new AdsFixture();
        var second = f.Host.Scene.Create("second").AddComponent<AdsManager>();
        f.Host.Step();
        f.Prefs.SetInt("AdCash", 1);

        f.Net1.Rewarded.Reward(10, "coins");

        Assert.Same(second, AdsManager.instance);
        Assert.Equal(100, f.Prefs.GetInt("PrizeMoney"));
        Assert.Single(f.Toasts, "Reward Added of 100$.");
        Assert.Single(f.Events, "F_004_PlexaRewarded_Completed");
    }

    [Fact]
    public void When_the_listening_controller_goes_the_newest_one_takes_over_the_video()
    {
        var f = new AdsFixture();
        var other = f.Host.Scene.Create("second");
        other.AddComponent<AdsManager>();
        f.Host.Step();
        f.Host.Destroy(f.Controller.GameObject);
        // A frame runs after Destroy so that the handover is finished before the reward fires; a
        // reward raised with no listener would pay nothing.
        f.Host.Step();
        f.Prefs.SetInt("AdCash", 1);

        f.Net1.Rewarded.Reward(10, "coins");

        Assert.Equal(1, f.Net1.Rewarded.RewardListeners);
        Assert.Equal(100, f.Prefs.GetInt("PrizeMoney"));
    }

    /// <summary>
    /// The component is added with its flag already true, so the first frame has something to
    /// clear.
    /// </summary>
    [Fact]
    public void Adsinitialization_clears_its_flag_and_schedules_a_call_that_changes_nothing()
    {
        LaunchState.Reset();
        var services = new TestServices();
        Adsinitialization init = null!;
        var host = TestHost.WithScene((scene, _) => init = scene.Create("Init").AddComponent(new Adsinitialization { Initializeonce = true }), services);
        host.Step();

        Assert.False(init.Initializeonce);
        Assert.True(init.IsInvoking(init.OnShowNextLevel));
        // 480 frames, eight seconds at sixty a second, are enough for the scheduled call to run.
        // The empty log and store then show that it had no effect.
        host.Step(8 * 60);
        Assert.False(init.IsInvoking(init.OnShowNextLevel));
        Assert.Empty(services.Log.Lines);
        Assert.Empty(services.Prefs.Snapshot());
    }

    [Fact]
    public void A_screen_that_starts_before_the_controller_still_gets_its_banner_after_the_network_start_up()
    {
        LaunchState.Reset();
        var net1 = new ScriptedMobileAds();
        var services = new TestServices { Ads = net1, VideoAds = new ScriptedVideoNetwork() };
        services.Settings.Values["Ads:AdsAppId"] = "app";
        services.Settings.Values["Ads:BannerUnitId"] = "unit";
        var host = TestHost.WithScene((scene, _) =>
        {
            // The screen is added before the controller, so its Start can ask for a banner before
            // the controller's own Start has run.
            scene.Create("screen").AddComponent<EarlyScreen>();
            AdsManagerBuilder.EnsureCreated(scene);
        }, services);
        host.Step(2);

        // The exact order is the point: the early request must not create a banner until the
        // network has been initialised.
        Assert.Equal(new[] { "SetAppPauseOnBackground True", "Initialize app", "CreateBanner banner #1 unit 320x50 Top", "Load banner #1" }, net1.Journal.Entries);
        Assert.Equal(1, net1.Rewarded.RewardListeners);
    }

    private sealed class EarlyScreen : Component
    {
        /// <summary>
        /// The null-conditional call means a missing controller gives no banner, which the journal
        /// check would then catch.
        /// </summary>
        public override void Start() => AdsManager.instance?.OnShowBannerTop();
    }

    /// <summary>
    /// Climbs the parent chain until it meets the ancestor or passes the root. The walk begins at
    /// the object itself, so an object counts as being under itself.
    /// </summary>
    private static bool IsUnder(GameObject go, GameObject ancestor)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}
