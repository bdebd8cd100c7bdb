/*
 * Loads and shows interstitials from three slots. RequestInto fills a slot given by reference, and
 * TryShow later shows what that slot holds if it has finished loading, so a request has to come
 * well before its show. Faults in a request go to Fail, and those in the public show methods are
 * left to Run. A closed interstitial leads back to a request for slot one.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>The three interstitial slots: a request destroys the slot's interstitial and loads a fresh one.</summary>
public sealed partial class AdsManager
{
    public void RequestInterstitial() =>
        RequestInto(nameof(RequestInterstitial), ref interstitial, "InterstitialUnitId");

    public void RequestInterstitialtwoLoading() =>
        RequestInto(nameof(RequestInterstitialtwoLoading), ref interstitialtwo, "InterstitialLoadingUnitId");

    public void RequestInterstitialthreePanel() =>
        RequestInto(nameof(RequestInterstitialthreePanel), ref interstitialthree, "InterstitialPanelUnitId");

    public void OnShowInterstitial() => Run(nameof(OnShowInterstitial), () => TryShow(interstitial));

    public void OnShowInterstitialTwoLoading() => Run(nameof(OnShowInterstitialTwoLoading), () =>
    {
        TryShow(interstitialtwo);
        // TryShow's result is ignored here, so the request follows even when nothing was ready to
        // show.
        RequestInterstitialtwoLoading();
    });

    private void RequestInto(string operation, ref IInterstitialAd? slot, string unitSetting)
    {
        try
        {
            EnsureFirstNetwork();
            var unitId = Setting(unitSetting);
            if (unitId.Length == 0)
            {
                return;
            }
            var old = slot;
            // Cleared before Destroy, so if that call or CreateInterstitial throws, TryShow sees
            // null and returns false.
            slot = null;
            old?.Destroy();
            var ad = Services.Ads.CreateInterstitial(unitId);
            slot = ad;
            ad.Loaded += HandleInterstitialLoaded;
            ad.FailedToLoad += HandleInterstitialFailedToLoad;
            ad.Opened += HandleInterstitialOpened;
            ad.Closed += HandleInterstitialClosed;
            ad.LeftApplication += HandleInterstitialLeftApplication;
            // Comes last, after the slot is set and the handlers are attached, so events raised
            // inside Load reach them.
            ad.Load(CreateAdRequest());
        }
        catch (Exception e)
        {
            Fail(operation, e);
        }
    }

    /// <summary>Shows the interstitial if it has loaded; true when it was told to show.</summary>
    private static bool TryShow(IInterstitialAd? ad)
    {
        // Covers both a slot never filled, or emptied by a failed request, and an advert still
        // loading.
        if (ad == null || !ad.IsLoaded())
        {
            return false;
        }
        ad.Show();
        return true;
    }

    private void HandleInterstitialLoaded() => Debug.Log("HandleInterstitialLoaded event received");

    private void HandleInterstitialFailedToLoad(string message) =>
        Debug.Log("HandleInterstitialFailedToLoad event received with message: " + message);

    private void HandleInterstitialOpened() => Debug.Log("HandleInterstitialOpened event received");

    /// <summary>Closing any interstitial loads interstitial one again; off the frame thread the next frame does it.</summary>
    private void HandleInterstitialClosed()
    {
        Debug.Log("HandleInterstitialClosed event received");
        // RequestInto swaps the slot without a lock, so on another thread only the flag is set. A
        // bool keeps no count: two closes before it is read leave one mark.
        if (OnFrameThread)
        {
            RequestInterstitial();
        }
        else
        {
            interstitialReloadPending = true;
        }
    }

    private void HandleInterstitialLeftApplication() => Debug.Log("HandleInterstitialLeftApplication event received");
}
