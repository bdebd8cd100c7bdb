/*
 * Shows and hides banner adverts in five slots, each public method binding a slot to a unit
 * setting, size and position. All shows go through one routine that replaces the slot's banner,
 * wires its events to log lines and loads it; all hides pass the slot's current banner to a
 * guarded call. The slots are the only state kept here, and a fault during a show is reported
 * through the shared operations object rather than thrown to the caller.
 */
using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The five banner slots. Every show destroys the slot's banner and loads a fresh one, so a slot never
/// holds two; a hide keeps the banner in its slot, hidden. Two positions share bannerViewtwo and two share
/// bannerViewrectangle, so at most one of each pair is on screen.
/// </summary>
public sealed class BannerSlots(IMobileAds ads, AdUnitSettings settings, AdOperations operations, IDebugLog log)
{
    private IBannerView? bannerViewAdaptive;
    private IBannerView? bannerViewAdaptive1;
    private IBannerView? bannerView;
    private IBannerView? bannerViewtwo;
    private IBannerView? bannerViewrectangle;

    public void OnshowAdaptiveBannerTop() =>
        Show(nameof(OnshowAdaptiveBannerTop), ref bannerViewAdaptive, "AdaptiveBannerUnitId", AdSize.AdaptiveFullWidth, AdPosition.Top);

    public void OnshowAdaptiveBannerBottom() =>
        Show(nameof(OnshowAdaptiveBannerBottom), ref bannerViewAdaptive1, "AdaptiveBannerUnitId", AdSize.AdaptiveFullWidth, AdPosition.Bottom);

    public void OnShowBannerTop() => Show(nameof(OnShowBannerTop), ref bannerView, "BannerUnitId", AdSize.Banner, AdPosition.Top);

    public void OnShowBannerbottom() => Show(nameof(OnShowBannerbottom), ref bannerViewtwo, "BannerUnitId", AdSize.Banner, AdPosition.Bottom);

    public void OnShowBannerLeftbottom() => Show(nameof(OnShowBannerLeftbottom), ref bannerViewtwo, "BannerUnitId", AdSize.Banner, AdPosition.BottomLeft);

    public void OnShowBannerRectanagleLeft() =>
        Show(nameof(OnShowBannerRectanagleLeft), ref bannerViewrectangle, "RectangleUnitId", AdSize.MediumRectangle, AdPosition.BottomLeft);

    public void OnShowBannerRectanagleRight() =>
        Show(nameof(OnShowBannerRectanagleRight), ref bannerViewrectangle, "RectangleUnitId", AdSize.MediumRectangle, AdPosition.BottomRight);

    public void HideAdaptiveBanner() => Hide(nameof(HideAdaptiveBanner), bannerViewAdaptive);

    public void HideAdaptiveBanner1() => Hide(nameof(HideAdaptiveBanner1), bannerViewAdaptive1);

    public void Onbannerhidetop() => Hide(nameof(Onbannerhidetop), bannerView);

    /// <summary>
    /// Hides whichever of the bottom and bottom-left banners was shown last, since both live in
    /// this slot.
    /// </summary>
    public void Onbannerhidebottom() => Hide(nameof(Onbannerhidebottom), bannerViewtwo);

    public void Onbannerrectanglehideleftright() => Hide(nameof(Onbannerrectanglehideleftright), bannerViewrectangle);

    /// <summary>
    /// Has its own try block because a lambda, as Hide passes to Guard, cannot capture a ref
    /// parameter. The ref is what lets one routine replace the banner in any slot.
    /// </summary>
    private void Show(string operation, ref IBannerView? slot, string unitSetting, AdSize size, AdPosition position)
    {
        try
        {
            operations.BeforeEach();
            var unitId = settings.Get(unitSetting);
            // An empty identifier returns before the slot is touched, so a banner already there
            // stays as it was.
            if (unitId.Length == 0)
            {
                return;
            }
            var old = slot;
            // Emptied before Destroy, so if destroying or creating throws, the slot holds null and
            // not a dead banner that a later hide would reach.
            slot = null;
            old?.Destroy();
            var banner = ads.CreateBanner(unitId, size, position);
            // Stored before Load, so a banner whose load throws is still owned by the slot and the
            // next show destroys it.
            slot = banner;
            // Handlers are attached before Load so that an outcome reported during that call is
            // still logged.
            banner.Loaded += HandleAdLoaded;
            banner.FailedToLoad += HandleAdFailedToLoad;
            banner.Opened += HandleAdOpened;
            banner.Closed += HandleAdClosed;
            banner.LeftApplication += HandleAdLeftApplication;
            banner.Load(StandardAdRequest.CreateAdRequest());
        }
        catch (Exception e)
        {
            operations.Fail(operation, e);
        }
    }

    private void HandleAdLoaded() => log.Log("HandleAdLoaded event received");

    private void HandleAdFailedToLoad(string message) => log.Log("HandleFailedToReceiveAd event received with message: " + message);

    private void HandleAdOpened() => log.Log("HandleAdOpened event received");

    private void HandleAdClosed() => log.Log("HandleAdClosed event received");

    private void HandleAdLeftApplication() => log.Log("HandleAdLeftApplication event received");

    /// <summary>
    /// A slot that is still empty gives a null banner, and the hide then does nothing.
    /// </summary>
    private void Hide(string operation, IBannerView? banner) => operations.Guard(operation, () => banner?.Hide());
}
