using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The three interstitial slots: a request destroys the slot's interstitial and loads a fresh one; a show
/// needs a loaded one. Closing any of them loads interstitial one again, on the frame thread.
/// </summary>
public sealed class InterstitialSlots
{
    private readonly MessageLine failedLine = new("HandleInterstitialFailedToLoad event received with message: ");
    private readonly IMobileAds ads;
    private readonly AdOperations operations;
    private readonly IDebugLog log;
    private readonly AdSlot<IInterstitialAd> interstitial;
    private readonly AdSlot<IInterstitialAd> interstitialtwo;
    private readonly AdSlot<IInterstitialAd> interstitialthree;

    // Made once with the slots: a method group passed on each request or show would be a new delegate every time.
    private readonly AdEventHandlers handlers;
    private readonly Func<string, IInterstitialAd> create;
    private readonly Action<IInterstitialAd> attach;
    private readonly Action showOne;

    // Raised by the close handler when a network calls it from another thread; the next frame step reloads.
    private volatile bool reloadPending;

    public InterstitialSlots(IMobileAds ads, AdUnitSettings settings, AdOperations operations, IDebugLog log)
    {
        this.ads = ads;
        this.operations = operations;
        this.log = log;
        AdSlot<IInterstitialAd> Slot() => new(settings, operations, ad => ad.Destroy());
        interstitial = Slot();
        interstitialtwo = Slot();
        interstitialthree = Slot();
        handlers = new AdEventHandlers(
            HandleInterstitialLoaded, HandleInterstitialFailedToLoad, HandleInterstitialOpened, HandleInterstitialClosed, HandleInterstitialLeftApplication);
        create = ads.CreateInterstitial;
        attach = Attach;
        showOne = () => TryShowOne();
    }

    public void RequestInterstitial() => RequestInto(nameof(RequestInterstitial), interstitial, "InterstitialUnitId");

    public void RequestInterstitialtwoLoading() =>
        RequestInto(nameof(RequestInterstitialtwoLoading), interstitialtwo, "InterstitialLoadingUnitId");

    public void RequestInterstitialthreePanel() =>
        RequestInto(nameof(RequestInterstitialthreePanel), interstitialthree, "InterstitialPanelUnitId");

    public void OnShowInterstitial() => operations.Run(nameof(OnShowInterstitial), showOne);

    public void OnShowInterstitialTwoLoading() => operations.Run(nameof(OnShowInterstitialTwoLoading), () =>
    {
        TryShow(interstitialtwo.Current);
        RequestInterstitialtwoLoading();
    });

    /// <summary>Shows interstitial one if it has loaded; true when it was told to show.</summary>
    public bool TryShowOne() => TryShow(interstitial.Current);

    /// <summary>Shows interstitial three if it has loaded, and then requests the next one at once.</summary>
    public bool TryShowThreeAndRequest()
    {
        if (!TryShow(interstitialthree.Current))
        {
            return false;
        }
        RequestInterstitialthreePanel();
        return true;
    }

    /// <summary>Frame step: the reload that a close reported on another thread asked for.</summary>
    public void ReloadIfPending()
    {
        if (reloadPending)
        {
            reloadPending = false;
            RequestInterstitial();
        }
    }

    private void RequestInto(string operation, AdSlot<IInterstitialAd> slot, string unitSetting) => slot.Load(
        operation,
        unitSetting,
        create,
        attach,
        static ad => ad.Load(StandardAdRequest.Shared));

    private void Attach(IInterstitialAd ad)
    {
        ad.Loaded += handlers.Loaded;
        ad.FailedToLoad += handlers.FailedToLoad;
        ad.Opened += handlers.Opened;
        ad.Closed += handlers.Closed;
        ad.LeftApplication += handlers.LeftApplication;
    }

    private static bool TryShow(IInterstitialAd? ad)
    {
        if (ad == null || !ad.IsLoaded())
        {
            return false;
        }
        ad.Show();
        return true;
    }

    private void HandleInterstitialLoaded() => log.Log("HandleInterstitialLoaded event received");

    private void HandleInterstitialFailedToLoad(string message) =>
        log.Log(failedLine.For(message));

    private void HandleInterstitialOpened() => log.Log("HandleInterstitialOpened event received");

    private void HandleInterstitialClosed()
    {
        log.Log("HandleInterstitialClosed event received");
        if (operations.OnFrameThread)
        {
            RequestInterstitial();
        }
        else
        {
            reloadPending = true;
        }
    }

    private void HandleInterstitialLeftApplication() => log.Log("HandleInterstitialLeftApplication event received");
}
