/*
 * Picks the full-screen advert for each screen event. Each public method hands its choice to
 * AdOperations.Run, which runs the first network's start-up before it and logs a fault instead of
 * throwing it to the screen. A second choice is tried only when the first returns false; a first
 * choice that throws ends the operation without it.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Ads;

/// <summary>The moments of a screen that show at most one full-screen advert, from a first or second choice.</summary>
public sealed class AdMoments(InterstitialSlots interstitials, IVideoAdNetwork network, AdOperations operations)
{
    public void Onloadingsplash() => operations.Run(nameof(Onloadingsplash), () => interstitials.TryShowOne());

    public void Onloadinggame() => operations.Run(nameof(Onloadinggame), InterstitialOneThenNetworkVideo);

    public void Onlevelquit() => operations.Run(nameof(Onlevelquit), InterstitialOneThenNetworkVideo);

    public void OnExit() => operations.Run(nameof(OnExit), () =>
    {
        if (!TryNetworkVideo())
        {
            interstitials.TryShowOne();
        }
    });

    public void OnlevelFail() => operations.Run(nameof(OnlevelFail), NetworkVideoThenPanelInterstitial);

    public void Onlevelcomplete() => operations.Run(nameof(Onlevelcomplete), NetworkVideoThenPanelInterstitial);

    public void Onlevelpause() => operations.Run(nameof(Onlevelpause), NetworkVideoThenPanelInterstitial);

    public void OnShowNetworkads() => operations.Run(nameof(OnShowNetworkads), () => TryNetworkVideo());

    private void InterstitialOneThenNetworkVideo()
    {
        if (!interstitials.TryShowOne())
        {
            TryNetworkVideo();
        }
    }

    /// <summary>
    /// Has the same first choice as OnExit but falls back to TryShowThreeAndRequest rather than
    /// TryShowOne.
    /// </summary>
    private void NetworkVideoThenPanelInterstitial()
    {
        if (!TryNetworkVideo())
        {
            interstitials.TryShowThreeAndRequest();
        }
    }

    /// <summary>Plays the second network's default placement, without a result, if it is ready.</summary>
    private bool TryNetworkVideo()
    {
        if (!network.IsReady())
        {
            return false;
        }
        network.Show();
        // True says the video was asked for, not that it was watched; that is enough for callers
        // to skip the interstitial.
        return true;
    }
}
