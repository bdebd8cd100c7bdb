/*
 * Builds the advert controller's parts in dependency order: the settings and the first network's
 * start-up, then the operations that wrap that start-up, then the parts that run through them.
 * AdsManager creates it on first use and keeps it, so the parts share one AdOperations.
 */
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Ads;

/// <summary>The advert controller's parts, each given what it reads and writes.</summary>
internal sealed class AdsParts
{
    public AdsParts(AdsManager controller, GameServices services, int frameThreadId)
    {
        Settings = new AdUnitSettings(services.Settings);
        // The callback reads the controller's Parts, which is assigned only once this constructor
        // returns, so start-up must not run in here: the callback would begin building a second
        // set.
        var start = new FirstNetworkStart(services.Ads, Settings, controller.FirstNetworkStarted);
        Operations = new AdOperations(services.Log, start.Ensure, frameThreadId);
        Outcomes = new HeldOutcomes(Operations, SharedVideoListener.RewardGate);
        Banners = new BannerSlots(services.Ads, Settings, Operations, services.Log);
        Interstitials = new InterstitialSlots(services.Ads, Settings, Operations, services.Log);
        Moments = new AdMoments(Interstitials, services.VideoAds, Operations);
        Native = new NativePanel(services.Ads, Settings, Operations, services.Log, controller.PanelView);
        var videoServices = new VideoServices(services.VideoAds, Settings, services.Platform, services.Analytics, services.Log);
        // The zone is passed as a function because the controller's field is public and may change
        // after this point.
        Videos = new RewardedVideos(videoServices, new RewardGrants(services.Prefs), Outcomes, Operations, () => controller.zoneId);
    }

    public AdUnitSettings Settings { get; }
    public AdOperations Operations { get; }
    public HeldOutcomes Outcomes { get; }
    public BannerSlots Banners { get; }
    public InterstitialSlots Interstitials { get; }
    public AdMoments Moments { get; }
    public NativePanel Native { get; }
    public RewardedVideos Videos { get; }
}
