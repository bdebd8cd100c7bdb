/*
 * Builds a running host around an AdsManager for the advert tests and exposes what it did through
 * the scripted networks, log, toasts and analytics. The constructor resets the launch state, fills
 * in the settings, creates the controller inside the scene and takes one step, so a test begins
 * after that first frame. Tests act through Controller, play the networks' answers through Net1
 * and Net2, and read the results from the other properties.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>A fresh app with the advert controller in its first scene and both networks scripted.</summary>
public sealed class AdsFixture
{
    /// <summary>
    /// The unit ids all differ, so a recorded id tells which setting it came from.
    /// </summary>
    public const string AppId = "app-1";
    public const string Adaptive = "unit-adaptive";
    public const string Banner = "unit-banner";
    public const string Rectangle = "unit-rect";
    public const string Native = "unit-native";
    public const string InterOne = "unit-inter1";
    public const string InterTwo = "unit-inter2";
    public const string InterThree = "unit-inter3";
    public const string RewardedUnit = "unit-rewarded";
    public const string NetworkId = "4128700";

    public AdsFixture(Action<DictionarySettings>? settings = null, Action<Scene>? extra = null)
    {
        // LaunchState is reached through its type and outlives a single fixture, so it is reset
        // before anything can read it.
        LaunchState.Reset();
        Services = new TestServices { Ads = Net1, VideoAds = Net2 };
        var s = Services.Settings.Values;
        s["Ads:AdsAppId"] = AppId;
        s["Ads:AdaptiveBannerUnitId"] = Adaptive;
        s["Ads:BannerUnitId"] = Banner;
        s["Ads:RectangleUnitId"] = Rectangle;
        s["Ads:NativeUnitId"] = Native;
        s["Ads:InterstitialUnitId"] = InterOne;
        s["Ads:InterstitialLoadingUnitId"] = InterTwo;
        s["Ads:InterstitialPanelUnitId"] = InterThree;
        s["Ads:RewardedVideoUnitId"] = RewardedUnit;
        s["Ads:networkid"] = NetworkId;
        // Runs after the defaults and before the host exists, so a test can replace or remove a
        // setting in time for start-up.
        settings?.Invoke(Services.Settings);
        Host = TestHost.WithScene((scene, _) =>
        {
            Controller = AdsManagerBuilder.EnsureCreated(scene);
            // Runs after the controller has been created, so extra objects join a scene that
            // already holds it.
            extra?.Invoke(scene);
        }, Services);
        Host.Step();
    }

    public ScriptedMobileAds Net1 { get; } = new();
    public ScriptedVideoNetwork Net2 { get; } = new();
    public TestServices Services { get; }
    public GameHost Host { get; }
    public AdsManager Controller { get; private set; } = null!;

    public MemoryPreferences Prefs => Services.Prefs;
    public IReadOnlyList<string> Toasts => Services.Platform.Toasts.ToArray();
    public IReadOnlyList<string> Events => Services.Analytics.Events;
    public IReadOnlyList<string> LogLines => Services.Log.Lines;
    public IReadOnlyList<string> Errors => Services.Log.Errors;

    /// <summary>Journal entries of the first network after the controller's start-up.</summary>
    public IReadOnlyList<string> Net1CallsSinceStart => Net1.Journal.Entries.SkipWhile(e => !e.StartsWith("Initialize", StringComparison.Ordinal)).Skip(1).ToList();

    public ScriptedInterstitial RequestedAndFilled(Action request, string unitId)
    {
        request();
        // Fails with the unit's name when the request made no interstitial, which is clearer than
        // a null reference in the test.
        var ad = Net1.LatestInterstitial(unitId) ?? throw new InvalidOperationException($"no interstitial for {unitId}");
        ad.Fill();
        return ad;
    }
}
