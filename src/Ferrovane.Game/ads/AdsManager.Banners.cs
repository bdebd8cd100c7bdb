/*
 * Shows and hides banners in five slots through two helpers. The public methods pick slot, unit
 * setting, size and position, and ShowBanner receives the slot field by reference so it can
 * replace the banner held there. Positions that share a slot replace each other, while banners in
 * different slots can exist together. Both helpers catch faults and pass them to Fail, so a caller
 * gets no exception and no result.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>Banner slots: every show destroys the slot's banner and loads a fresh one; hides keep it, hidden.</summary>
public sealed partial class AdsManager
{
    public void OnshowAdaptiveBannerTop() =>
        ShowBanner(nameof(OnshowAdaptiveBannerTop), ref bannerViewAdaptive, "AdaptiveBannerUnitId", AdSize.AdaptiveFullWidth, AdPosition.Top);

    public void OnshowAdaptiveBannerBottom() =>
        ShowBanner(nameof(OnshowAdaptiveBannerBottom), ref bannerViewAdaptive1, "AdaptiveBannerUnitId", AdSize.AdaptiveFullWidth, AdPosition.Bottom);

    public void OnShowBannerTop() =>
        ShowBanner(nameof(OnShowBannerTop), ref bannerView, "BannerUnitId", AdSize.Banner, AdPosition.Top);

    public void OnShowBannerbottom() =>
        ShowBanner(nameof(OnShowBannerbottom), ref bannerViewtwo, "BannerUnitId", AdSize.Banner, AdPosition.Bottom);

    /// <summary>
    /// Shares its slot with OnShowBannerbottom, so either call destroys the banner the other made,
    /// and Onbannerhidebottom hides whichever is there.
    /// </summary>
    public void OnShowBannerLeftbottom() =>
        ShowBanner(nameof(OnShowBannerLeftbottom), ref bannerViewtwo, "BannerUnitId", AdSize.Banner, AdPosition.BottomLeft);

    public void OnShowBannerRectanagleLeft() =>
        ShowBanner(nameof(OnShowBannerRectanagleLeft), ref bannerViewrectangle, "RectangleUnitId", AdSize.MediumRectangle, AdPosition.BottomLeft);

    public void OnShowBannerRectanagleRight() =>
        ShowBanner(nameof(OnShowBannerRectanagleRight), ref bannerViewrectangle, "RectangleUnitId", AdSize.MediumRectangle, AdPosition.BottomRight);

    public void HideAdaptiveBanner() => HideBanner(nameof(HideAdaptiveBanner), bannerViewAdaptive);

    public void HideAdaptiveBanner1() => HideBanner(nameof(HideAdaptiveBanner1), bannerViewAdaptive1);

    public void Onbannerhidetop() => HideBanner(nameof(Onbannerhidetop), bannerView);

    public void Onbannerhidebottom() => HideBanner(nameof(Onbannerhidebottom), bannerViewtwo);

    public void Onbannerrectanglehideleftright() => HideBanner(nameof(Onbannerrectanglehideleftright), bannerViewrectangle);

    private void ShowBanner(string operation, ref IBannerView? slot, string unitSetting, AdSize size, AdPosition position)
    {
        try
        {
            EnsureFirstNetwork();
            var unitId = Setting(unitSetting);
            if (unitId.Length == 0)
            {
                // Leaves before the slot is touched, so a banner already held stays as it is.
                return;
            }
            var old = slot;
            // Emptied before Destroy, so a throw there or in CreateBanner leaves null in the slot,
            // not a destroyed banner.
            slot = null;
            old?.Destroy();
            var banner = Services.Ads.CreateBanner(unitId, size, position);
            // Stored before wiring and loading, so if a later step throws, the next show still
            // finds this banner and destroys it.
            slot = banner;
            // Handlers go on before Load, so an event raised during that call is not missed.
            banner.Loaded += HandleAdLoaded;
            banner.FailedToLoad += HandleAdFailedToLoad;
            banner.Opened += HandleAdOpened;
            banner.Closed += HandleAdClosed;
            banner.LeftApplication += HandleAdLeftApplication;
            banner.Load(CreateAdRequest());
        }
        catch (Exception e)
        {
            Fail(operation, e);
        }
    }

    private void HideBanner(string operation, IBannerView? banner)
    {
        try
        {
            banner?.Hide();
        }
        catch (Exception e)
        {
            Fail(operation, e);
        }
    }

    private void HandleAdLoaded() => Debug.Log("HandleAdLoaded event received");

    private void HandleAdFailedToLoad(string message) => Debug.Log("HandleFailedToReceiveAd event received with message: " + message);

    private void HandleAdOpened() => Debug.Log("HandleAdOpened event received");

    private void HandleAdClosed() => Debug.Log("HandleAdClosed event received");

    private void HandleAdLeftApplication() => Debug.Log("HandleAdLeftApplication event received");
}
