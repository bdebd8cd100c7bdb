/*
 * Hands out adverts whose methods do nothing, for tests in which advertising should play no part.
 * Load raises neither Loaded nor FailedToLoad, so a caller waiting for either event gets no
 * answer. Creation methods still return usable objects, never null, and the calling code can
 * subscribe and call as usual.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>A first network that never fills: every load fails quietly, nothing is ever ready.</summary>
public sealed class SilentAds : IMobileAds
{
    /// <summary>
    /// One instance for the life of the network, whereas banners, interstitials and native loaders
    /// are created anew on each call.
    /// </summary>
    public IRewardedVideoAd RewardedVideo { get; } = new SilentRewarded();

    public void SetAppPauseOnBackground(bool pause) { }

    public void Initialize(string appId) { }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new SilentBanner(size, position);

    public IInterstitialAd CreateInterstitial(string unitId) => new SilentInterstitial();

    public INativeAdLoader CreateNativeAdLoader(string unitId) => new SilentNativeLoader();

    /// <summary>
    /// Size and position are the only things kept, because they can be read back through the
    /// banner.
    /// </summary>
    private sealed class SilentBanner(AdSize size, AdPosition position) : IBannerView
    {
        public AdSize Size => size;
        public AdPosition Position => position;
#pragma warning disable CS0067
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;
        public event Action? LeftApplication;
#pragma warning restore CS0067
        public void Load(AdRequest request) { }
        public void Hide() { }
        public void Destroy() { }
    }

    private sealed class SilentInterstitial : IInterstitialAd
    {
#pragma warning disable CS0067
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;
        public event Action? LeftApplication;
#pragma warning restore CS0067
        public void Load(AdRequest request) { }
        /// <summary>
        /// Fixed at false, so code that checks before showing takes its "no advert" path.
        /// </summary>
        public bool IsLoaded() => false;
        public void Show() { }
        public void Destroy() { }
    }

    private sealed class SilentRewarded : IRewardedVideoAd
    {
#pragma warning disable CS0067
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opened;
        public event Action? Closed;
        public event Action? LeftApplication;
        public event Action? Started;
        public event Action<double, string>? Rewarded;
#pragma warning restore CS0067
        /// <summary>
        /// The unit id is ignored as well, so repeated loads with different ids leave no state
        /// behind.
        /// </summary>
        public void Load(AdRequest request, string unitId) { }
        public bool IsLoaded() => false;
        public void Show() { }
    }

    private sealed class SilentNativeLoader : INativeAdLoader
    {
#pragma warning disable CS0067
        public event Action<INativeAd>? Loaded;
#pragma warning restore CS0067
        public void Load(AdRequest request) { }
    }
}
