using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// The first advertising network ("Plexa"), simulated: banners, interstitials, native adverts from house
/// ads and one shared rewarded video. Fill, load delay and video behaviour come from PlexaOptions; events
/// arrive through the dispatcher; what is on screen is published on the AdScreen. Nothing loads until
/// Initialize is given a valid application id. An interstitial destroyed off screen is handed out again,
/// renewed, by the next create of its unit, so a loading screen's interstitials allocate nothing.
/// </summary>
public sealed class SimulatedMobileAds : IMobileAds
{
    private readonly PlexaContext context;
    private readonly SimulatedRewardedVideo rewarded;

    public SimulatedMobileAds(PlexaOptions options, IAdDispatcher dispatcher, AdScreen screen, IDebugLog log)
    {
        context = new PlexaContext(options, dispatcher, screen, log);
        rewarded = new SimulatedRewardedVideo(context);
    }

    public IRewardedVideoAd RewardedVideo => rewarded;

    public bool IsInitialized => context.Initialized;

    /// <summary>Only meaningful on phones; remembered for completeness.</summary>
    public bool PauseOnBackground { get; private set; }

    public void SetAppPauseOnBackground(bool pause) => PauseOnBackground = pause;

    public void Initialize(string appId)
    {
        if (!PlexaIds.IsAppId(appId))
        {
            context.Log.LogError($"Plexa: the application id \"{appId}\" is not of the form {PlexaIds.AppForm}; no adverts will load");
            return;
        }
        context.Initialized = true;
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) =>
        new SimulatedBanner(context, unitId, size, position);

    public IInterstitialAd CreateInterstitial(string unitId) => SimulatedInterstitial.For(context, context.InterstitialUnit(unitId));

    public INativeAdLoader CreateNativeAdLoader(string unitId) => new SimulatedNativeAdLoader(context, unitId);
}
