/*
 * Shows and hides banner adverts at fixed screen positions. Each public method pairs a slot with a
 * unit setting, size and position, and passes them to Show or Hide. Show leaves the work to
 * AdSlot.Load, which runs the first network's start-up, replaces the slot's banner and logs a
 * fault; Hide acts on whatever the slot holds. The banners share one set of handlers, which only
 * write to the log.
 */
using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The five banner slots. Every show destroys the slot's banner and loads a fresh one, so a slot never
/// holds two; a hide keeps the banner in its slot, hidden. Two positions share bannerViewtwo and two share
/// bannerViewrectangle, so at most one of each pair is on screen.
/// </summary>
public sealed class BannerSlots
{
    private readonly MessageLine failedLine = new("HandleFailedToReceiveAd event received with message: ");
    private readonly IMobileAds ads;
    private readonly AdOperations operations;
    private readonly IDebugLog log;
    private readonly AdSlot<IBannerView> bannerViewAdaptive;
    private readonly AdSlot<IBannerView> bannerViewAdaptive1;
    private readonly AdSlot<IBannerView> bannerView;
    private readonly AdSlot<IBannerView> bannerViewtwo;
    private readonly AdSlot<IBannerView> bannerViewrectangle;

    // The handlers every banner is given, made once with the slots rather than on every show.
    private readonly AdEventHandlers handlers;
    private readonly Action<IBannerView> attach;

    public BannerSlots(IMobileAds ads, AdUnitSettings settings, AdOperations operations, IDebugLog log)
    {
        this.ads = ads;
        this.operations = operations;
        this.log = log;
        // Each call makes a separate slot; the delegate is how AdSlot disposes of the old banner
        // before it creates the next.
        AdSlot<IBannerView> Slot() => new(settings, operations, b => b.Destroy());
        bannerViewAdaptive = Slot();
        bannerViewAdaptive1 = Slot();
        bannerView = Slot();
        bannerViewtwo = Slot();
        bannerViewrectangle = Slot();
        handlers = new AdEventHandlers(HandleAdLoaded, HandleAdFailedToLoad, HandleAdOpened, HandleAdClosed, HandleAdLeftApplication);
        attach = Attach;
    }

    public void OnshowAdaptiveBannerTop() =>
        Show(nameof(OnshowAdaptiveBannerTop), bannerViewAdaptive, "AdaptiveBannerUnitId", AdSize.AdaptiveFullWidth, AdPosition.Top);

    /// <summary>
    /// Uses the same unit setting as the top adaptive banner but its own slot, so both can be on
    /// screen and each has its own hide.
    /// </summary>
    public void OnshowAdaptiveBannerBottom() =>
        Show(nameof(OnshowAdaptiveBannerBottom), bannerViewAdaptive1, "AdaptiveBannerUnitId", AdSize.AdaptiveFullWidth, AdPosition.Bottom);

    public void OnShowBannerTop() => Show(nameof(OnShowBannerTop), bannerView, "BannerUnitId", AdSize.Banner, AdPosition.Top);

    public void OnShowBannerbottom() => Show(nameof(OnShowBannerbottom), bannerViewtwo, "BannerUnitId", AdSize.Banner, AdPosition.Bottom);

    /// <summary>
    /// Replaces a banner shown by OnShowBannerbottom, since both load into bannerViewtwo;
    /// Onbannerhidebottom then hides whichever of the two was shown last.
    /// </summary>
    public void OnShowBannerLeftbottom() => Show(nameof(OnShowBannerLeftbottom), bannerViewtwo, "BannerUnitId", AdSize.Banner, AdPosition.BottomLeft);

    public void OnShowBannerRectanagleLeft() =>
        Show(nameof(OnShowBannerRectanagleLeft), bannerViewrectangle, "RectangleUnitId", AdSize.MediumRectangle, AdPosition.BottomLeft);

    public void OnShowBannerRectanagleRight() =>
        Show(nameof(OnShowBannerRectanagleRight), bannerViewrectangle, "RectangleUnitId", AdSize.MediumRectangle, AdPosition.BottomRight);

    public void HideAdaptiveBanner() => Hide(nameof(HideAdaptiveBanner), bannerViewAdaptive);

    public void HideAdaptiveBanner1() => Hide(nameof(HideAdaptiveBanner1), bannerViewAdaptive1);

    public void Onbannerhidetop() => Hide(nameof(Onbannerhidetop), bannerView);

    public void Onbannerhidebottom() => Hide(nameof(Onbannerhidebottom), bannerViewtwo);

    public void Onbannerrectanglehideleftright() => Hide(nameof(Onbannerrectanglehideleftright), bannerViewrectangle);

    /// <summary>
    /// An empty unit setting makes Load return before it touches the slot, so a banner already
    /// there stays as it was. Otherwise the old banner is destroyed before the new one is created,
    /// and if creation throws the slot is left empty. Only the create lambda captures values (size
    /// and position), so it is the one delegate made per show.
    /// </summary>
    private void Show(string operation, AdSlot<IBannerView> slot, string unitSetting, AdSize size, AdPosition position) => slot.Load(
        operation,
        unitSetting,
        unitId => ads.CreateBanner(unitId, size, position),
        attach,
        static banner => banner.Load(StandardAdRequest.Shared));

    private void Attach(IBannerView banner)
    {
        // Load calls this before it asks the banner for an advert, so an event raised during that
        // request still reaches the handlers.
        banner.Loaded += handlers.Loaded;
        banner.FailedToLoad += handlers.FailedToLoad;
        banner.Opened += handlers.Opened;
        banner.Closed += handlers.Closed;
        banner.LeftApplication += handlers.LeftApplication;
    }

    // Guarded in place: a lambda over the slot would be a new object on every hide.
    private void Hide(string operation, AdSlot<IBannerView> slot)
    {
        try
        {
            // Does nothing when the slot is empty. Hiding does not run the network's start-up, and
            // the hidden banner stays current until the next show destroys it.
            slot.Current?.Hide();
        }
        catch (Exception e)
        {
            operations.Fail(operation, e);
        }
    }

    private void HandleAdLoaded() => log.Log("HandleAdLoaded event received");

    /// <summary>
    /// A failed load is only logged: the banner stays in its slot and nothing here retries, so the
    /// next show of that slot is what requests again.
    /// </summary>
    private void HandleAdFailedToLoad(string message) => log.Log(failedLine.For(message));

    private void HandleAdOpened() => log.Log("HandleAdOpened event received");

    private void HandleAdClosed() => log.Log("HandleAdClosed event received");

    private void HandleAdLeftApplication() => log.Log("HandleAdLeftApplication event received");
}
