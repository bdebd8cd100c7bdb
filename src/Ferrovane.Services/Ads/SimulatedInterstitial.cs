using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// A first-network interstitial: loaded once, shown once. Destroying it while it is on screen leaves the
/// advert up, and its Closed event still arrives when the player closes it.
/// </summary>
internal sealed class SimulatedInterstitial(PlexaContext context, string unitId) : SimulatedAd(context), IInterstitialAd
{
    // Made once: the game asks to show every frame while another advert is up, and a line built per call would allocate each time.
    private readonly string notReady = $"Plexa: interstitial {unitId} is not ready to show";
    private readonly string covered = $"Plexa: interstitial {unitId} not shown, another advert is on screen";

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
                Context.Log.Log(notReady);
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
            Context.Log.Log(covered);
        }
    }

    public void Destroy() => MarkDestroyed();
}
