using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Replay;

/// <summary>A replay's first network: quiet banners, interstitials and native adverts, and the recording's rewarded video.</summary>
internal sealed class PlaybackMobileAds(PlaybackVideo video) : IMobileAds
{
    public IRewardedVideoAd RewardedVideo => video;

    public void SetAppPauseOnBackground(bool pause)
    {
    }

    public void Initialize(string appId)
    {
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new QuietAdvert(size, position);

    public IInterstitialAd CreateInterstitial(string unitId) => new QuietAdvert();

    public INativeAdLoader CreateNativeAdLoader(string unitId) => new QuietAdvert();
}
