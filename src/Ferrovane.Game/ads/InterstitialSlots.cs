using Ferrovane.Engine.Services;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>
/// The three interstitial slots: a request destroys the slot's interstitial and loads a fresh one; a show
/// needs a loaded one. Closing any of them loads interstitial one again, on the frame thread.
/// </summary>
public sealed class InterstitialSlots(IMobileAds ads, AdUnitSettings settings, AdOperations operations, IDebugLog log)
{
    private IInterstitialAd? interstitial;
    private IInterstitialAd? interstitialtwo;
    private IInterstitialAd? interstitialthree;

    // Raised by the close handler when a network calls it from another thread; the next frame step reloads.
    private volatile bool reloadPending;

    public void RequestInterstitial() => RequestInto(nameof(RequestInterstitial), ref interstitial, "InterstitialUnitId");

    public void RequestInterstitialtwoLoading() =>
        RequestInto(nameof(RequestInterstitialtwoLoading), ref interstitialtwo, "InterstitialLoadingUnitId");

    public void RequestInterstitialthreePanel() =>
        RequestInto(nameof(RequestInterstitialthreePanel), ref interstitialthree, "InterstitialPanelUnitId");

    public void OnShowInterstitial() => operations.Run(nameof(OnShowInterstitial), () => TryShowOne());

    public void OnShowInterstitialTwoLoading() => operations.Run(nameof(OnShowInterstitialTwoLoading), () =>
    {
        TryShow(interstitialtwo);
        RequestInterstitialtwoLoading();
    });

    /// <summary>Shows interstitial one if it has loaded; true when it was told to show.</summary>
    public bool TryShowOne() => TryShow(interstitial);

    /// <summary>Shows interstitial three if it has loaded, and then requests the next one at once.</summary>
    public bool TryShowThreeAndRequest()
    {
        if (!TryShow(interstitialthree))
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

    private void RequestInto(string operation, ref IInterstitialAd? slot, string unitSetting)
    {
        try
        {
            operations.BeforeEach();
            var unitId = settings.Get(unitSetting);
            if (unitId.Length == 0)
            {
                return;
            }
            var old = slot;
            slot = null;
            old?.Destroy();
            var ad = ads.CreateInterstitial(unitId);
            slot = ad;
            ad.Loaded += HandleInterstitialLoaded;
            ad.FailedToLoad += HandleInterstitialFailedToLoad;
            ad.Opened += HandleInterstitialOpened;
            ad.Closed += HandleInterstitialClosed;
            ad.LeftApplication += HandleInterstitialLeftApplication;
            ad.Load(StandardAdRequest.CreateAdRequest());
        }
        catch (Exception e)
        {
            operations.Fail(operation, e);
        }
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
        log.Log("HandleInterstitialFailedToLoad event received with message: " + message);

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
