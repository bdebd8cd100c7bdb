namespace Ferrovane.Game.Ads;

/// <summary>The moments of a screen that show at most one full-screen advert, from a first or second choice.</summary>
public sealed partial class AdsManager
{
    public void Onloadingsplash() => Run(nameof(Onloadingsplash), () => TryShow(interstitial));

    public void Onloadinggame() => Run(nameof(Onloadinggame), InterstitialOneThenNetworkVideo);

    public void Onlevelquit() => Run(nameof(Onlevelquit), InterstitialOneThenNetworkVideo);

    public void OnExit() => Run(nameof(OnExit), () =>
    {
        if (!TryNetworkVideo())
        {
            TryShow(interstitial);
        }
    });

    public void OnlevelFail() => Run(nameof(OnlevelFail), NetworkVideoThenPanelInterstitial);

    public void Onlevelcomplete() => Run(nameof(Onlevelcomplete), NetworkVideoThenPanelInterstitial);

    public void Onlevelpause() => Run(nameof(Onlevelpause), NetworkVideoThenPanelInterstitial);

    public void OnShowNetworkads() => Run(nameof(OnShowNetworkads), () => TryNetworkVideo());

    private void InterstitialOneThenNetworkVideo()
    {
        if (!TryShow(interstitial))
        {
            TryNetworkVideo();
        }
    }

    /// <summary>Interstitial three is re-requested right after each of its shows.</summary>
    private void NetworkVideoThenPanelInterstitial()
    {
        if (!TryNetworkVideo() && TryShow(interstitialthree))
        {
            RequestInterstitialthreePanel();
        }
    }

    /// <summary>Plays the second network's default placement, without a result, if it is ready.</summary>
    private bool TryNetworkVideo()
    {
        var network = Services.VideoAds;
        if (!network.IsReady())
        {
            return false;
        }
        network.Show();
        return true;
    }
}
