using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// A first-network interstitial: loaded once, shown once. Destroying it while it is on screen leaves the
/// advert up, and its Closed event still arrives when the player closes it.
/// </summary>
internal sealed class SimulatedInterstitial(PlexaContext context, string unitId) : SimulatedAd(context), IInterstitialAd
{
    // Made once per unit for the network's life: the game asks to show every frame while another advert is up,
    // and requests a fresh interstitial of the same unit on every loading screen.
    private readonly InterstitialLines lines = context.InterstitialLines(unitId);

    public void Load(AdRequest request) => BeginLoad(unitId);

    public bool IsLoaded()
    {
        lock (Gate)
        {
            return HasLoaded && !IsDestroyed;
        }
    }

    public void Show()
    {
        lock (Gate)
        {
            if (!HasLoaded || IsDestroyed)
            {
                Context.Log.Log(lines.NotReady);
                return;
            }
            HasLoaded = false;
        }
        var play = new FullScreenPlay
        {
            Kind = FullScreenKind.Interstitial,
            Network = PlexaContext.Network,
            UnitId = unitId,
            Caption = Context.House.NextCaption(),
            CloseDelay = Context.Options.CloseDelaySeconds,
            Started = PostOpened,
            Ended = _ => PostClosed(),
            ClickedThrough = PostLeftApplication,
        };
        if (!Context.Screen.TryBegin(play))
        {
            lock (Gate)
            {
                HasLoaded = true;
            }
            Context.Log.Log(lines.Covered);
        }
    }

    public void Destroy() => MarkDestroyed();
}
