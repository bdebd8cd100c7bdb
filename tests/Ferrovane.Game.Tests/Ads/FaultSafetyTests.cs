/*
 * Shows that faults in the advert networks or in the preference store are logged by AdsManager and
 * do not escape to its callers. The first test gives the controller networks whose calls throw and
 * runs its public operations by reflection, so newly added ones are covered without editing the
 * test. The second keeps the networks working and makes the store fail while a reward is being
 * granted. In both, an escaped exception ends the test by itself, and the log assertions prove
 * that the fault was really met.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Ads;

/// <summary>Network faults stay inside the controller: logged, never thrown to a screen or to the network.</summary>
public class FaultSafetyTests
{
    [Fact]
    public void Every_operation_survives_networks_that_throw()
    {
        LaunchState.Reset();
        var services = new TestServices { Ads = new ThrowingAds(), VideoAds = new ThrowingVideoNetwork() };
        // Empty identifiers turn adverts off before a network is reached, so these must be filled
        // for the faults to occur.
        services.Settings.Values["Ads:BannerUnitId"] = "unit";
        services.Settings.Values["Ads:InterstitialUnitId"] = "unit";
        services.Settings.Values["Ads:NativeUnitId"] = "unit";
        services.Settings.Values["Ads:networkid"] = "1";
        var host = TestHost.WithScene((scene, _) => AdsManagerBuilder.EnsureCreated(scene), services);
        host.Step();
        // The instance has to be set even though Awake met a fault; with no target the reflected
        // calls below could not run.
        var ads = AdsManager.instance!;
        // Selects methods that can be called without arguments. Property getters fall out by
        // return type, setters by parameter count, and lifecycle overrides because they are
        // virtual.
        var operations = typeof(AdsManager).GetMethods()
            .Where(m => m.DeclaringType == typeof(AdsManager) && !m.IsStatic && m.GetParameters().Length == 0 && m.ReturnType == typeof(void) && !m.IsVirtual)
            .ToList();

        foreach (var op in operations)
        {
            // There is no try block on purpose: an exception that escapes an operation comes out
            // of Invoke and fails the test.
            op.Invoke(ads, null);
        }
        // Lets work that the operations put off to later frames meet the faulty networks too.
        host.Step(3);

        Assert.Contains(operations, m => m.Name == nameof(AdsManager.OnShowRewardedvideo));
        // Guards the filter: if it matched too little, the loop would pass without testing much.
        // The message lists what was found.
        Assert.True(operations.Count >= 30, string.Join(", ", operations.Select(o => o.Name)));
        Assert.Contains(services.Log.Errors, e => e.StartsWith("AdsManager.Awake failed: InvalidOperationException", StringComparison.Ordinal));
        Assert.Contains(services.Log.Errors, e => e.StartsWith("AdsManager.OnShowBannerTop failed", StringComparison.Ordinal));
        Assert.Contains(services.Log.Errors, e => e.StartsWith("AdsManager.OnExit failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_fails_during_a_grant_is_logged_and_not_thrown_to_the_network()
    {
        LaunchState.Reset();
        var net1 = new ScriptedMobileAds();
        var fake = new TestServices();
        var services = new GameServices
        {
            Prefs = new FailingPreferences(),
            Platform = fake.Platform,
            Analytics = fake.Analytics,
            Log = fake.Log,
            Settings = fake.Settings,
            Ads = net1,
            VideoAds = new ScriptedVideoNetwork(),
            Push = fake.Push,
        };
        var registry = new SceneRegistry();
        registry.Register(0, new DelegateSceneBuilder((scene, _) => AdsManagerBuilder.EnsureCreated(scene)));
        var host = new GameHost(registry, services);
        host.LoadScene(0);
        host.Step();

        // Raised as the network would raise it, so a handler that let the exception through would
        // throw it back here.
        net1.Rewarded.Reward(10, "coins");
        net1.Rewarded.Fail("No fill");

        Assert.Contains(fake.Log.Errors, e => e.StartsWith("AdsManager.HandleRewardBasedVideoRewarded failed: IOException", StringComparison.Ordinal));
        Assert.Contains(fake.Log.Errors, e => e.StartsWith("AdsManager.HandleRewardBasedVideoFailedToLoad failed", StringComparison.Ordinal));
    }

    private sealed class FailingPreferences : IPreferences
    {
        /// <summary>
        /// Reports a pending cash reward, so the grant has something to write and reaches the
        /// failing store.
        /// </summary>
        public int GetInt(string key) => key == "AdCash" ? 1 : 0;

        public void SetInt(string key, int value) => throw new IOException("disk full");

        public int AddInt(string key, int delta) => throw new IOException("disk full");

        /// <summary>
        /// Runs the writes directly, so their IOException passes straight through to whoever asked
        /// for the batch.
        /// </summary>
        public void Batch(Action writes) => writes();
    }

    private sealed class ThrowingAds : IMobileAds
    {
        /// <summary>
        /// Even reading the property throws, so subscribing to the shared video is exercised as a
        /// fault as well.
        /// </summary>
        public IRewardedVideoAd RewardedVideo => throw Fault();

        public void SetAppPauseOnBackground(bool pause) => throw Fault();

        public void Initialize(string appId) => throw Fault();

        public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => throw Fault();

        public IInterstitialAd CreateInterstitial(string unitId) => throw Fault();

        public INativeAdLoader CreateNativeAdLoader(string unitId) => throw Fault();
    }

    private sealed class ThrowingVideoNetwork : IVideoAdNetwork
    {
        /// <summary>
        /// Answers without throwing, and with false, so that the controller goes on to Initialize
        /// and meets the fault there.
        /// </summary>
        public bool IsInitialized => false;

        public void Initialize(string gameId, bool testMode) => throw Fault();

        public bool IsReady() => throw Fault();

        public bool IsReady(string placementId) => throw Fault();

        public void Show() => throw Fault();

        public void Show(string placementId, Action<ShowResult> resultCallback) => throw Fault();
    }

    /// <summary>
    /// Builds a new exception for each throw. The log assertion on Awake expects this type by name.
    /// </summary>
    private static InvalidOperationException Fault() => new("network down");
}
