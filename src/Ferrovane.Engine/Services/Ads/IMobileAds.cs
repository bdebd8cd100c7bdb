namespace Ferrovane.Engine.Services.Ads;

/// <summary>The first advertising network: banners, interstitials, native adverts and one rewarded video.</summary>
public interface IMobileAds
{
    void SetAppPauseOnBackground(bool pause);
    void Initialize(string appId);
    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string unitId);
    INativeAdLoader CreateNativeAdLoader(string unitId);

    /// <summary>The one shared rewarded-video object.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
