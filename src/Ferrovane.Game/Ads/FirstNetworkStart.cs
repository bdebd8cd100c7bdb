using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>The first network's start-up, once per controller: at scene start, or earlier if a screen calls first.</summary>
public sealed class FirstNetworkStart(IMobileAds ads, AdUnitSettings settings, Action<IRewardedVideoAd> started)
{
    private bool done;

    public void Ensure()
    {
        if (done)
        {
            return;
        }
        done = true;
        ads.SetAppPauseOnBackground(true);
        var appId = settings.Get("AdsAppId");
        if (appId.Length > 0)
        {
            ads.Initialize(appId);
        }
        started(ads.RewardedVideo);
    }
}
