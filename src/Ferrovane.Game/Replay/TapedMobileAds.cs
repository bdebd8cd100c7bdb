using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Replay;

/// <summary>The first network as the game sees it: banners, interstitials and native adverts as they are (the logic reads nothing of them), the rewarded video taped.</summary>
internal sealed class TapedMobileAds(IMobileAds inner, AdTape tape) : IMobileAds
{
    private readonly Lazy<IRewardedVideoAd> video = new(() => new TapedVideo(inner.RewardedVideo, tape));

    public IRewardedVideoAd RewardedVideo => video.Value;

    public void SetAppPauseOnBackground(bool pause) => inner.SetAppPauseOnBackground(pause);

    public void Initialize(string appId) => inner.Initialize(appId);

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => inner.CreateBanner(unitId, size, position);

    public IInterstitialAd CreateInterstitial(string unitId) => inner.CreateInterstitial(unitId);

    public INativeAdLoader CreateNativeAdLoader(string unitId) => inner.CreateNativeAdLoader(unitId);
}
