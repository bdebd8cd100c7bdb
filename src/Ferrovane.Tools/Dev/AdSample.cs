using Ferrovane.Engine.Services.Ads;
using Ferrovane.Services.Ads;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Settings;

namespace Ferrovane.Tools.Dev;

/// <summary>Development: puts sample adverts on screen through the simulated networks, to look at the overlays.</summary>
public static class AdSample
{
    public static readonly IReadOnlyList<string> Kinds = ["banners", "interstitial", "video", "plain-video"];

    /// <summary>Settings that make every sample load fill at once.</summary>
    public static readonly IReadOnlyList<string> SettingArgs = ["--AdNetworks:Plexa:FillRate=1", "--AdNetworks:Plexa:LoadDelaySeconds=0"];

    public static void Show(ServiceSession session, string kind)
    {
        var ads = session.Services.Ads;
        var settings = session.Services.Settings;
        ads.Initialize(settings.Get("Ads:AdsAppId"));
        ads.CreateBanner(settings.Get("Ads:AdaptiveBannerUnitId"), AdSize.AdaptiveFullWidth, AdPosition.Top).Load(AdRequest.Empty);
        ads.CreateBanner(settings.Get("Ads:RectangleUnitId"), AdSize.MediumRectangle, AdPosition.BottomLeft).Load(AdRequest.Empty);
        ads.CreateBanner(settings.Get("Ads:BannerUnitId"), AdSize.Banner, AdPosition.BottomRight).Load(AdRequest.Empty);
        if (kind == "interstitial")
        {
            var ad = ads.CreateInterstitial(settings.Get("Ads:InterstitialUnitId"));
            ad.Load(AdRequest.Empty);
            ad.Show();
            session.AdScreen.Tick(3);
        }
        else if (kind == "video")
        {
            ads.RewardedVideo.Load(AdRequest.Empty, settings.Get("Ads:RewardedVideoUnitId"));
            ads.RewardedVideo.Show();
            session.AdScreen.Tick(6);
        }
        else if (kind == "plain-video")
        {
            PlainVideo(session);
        }
    }

    /// <summary>The video network's plain video two seconds in, counting down to its skip button; the network readies it after its load delay.</summary>
    private static void PlainVideo(ServiceSession session)
    {
        var network = session.Services.VideoAds;
        network.Initialize(session.Services.Settings.Get("Ads:networkid"), false);
        for (var waited = 0; waited < 100 && !network.IsReady(); waited++)
        {
            Thread.Sleep(100);
        }
        network.Show();
        session.AdScreen.Tick(2);
    }
}
