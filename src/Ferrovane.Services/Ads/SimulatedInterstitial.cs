using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// A first-network interstitial: loaded once, shown once. Destroying it while it is on screen leaves the
/// advert up, and its Closed event still arrives when the player closes it.
/// </summary>
internal sealed class SimulatedInterstitial(PlexaContext context, string unitId) : SimulatedAd(context), IInterstitialAd
{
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
                Context.Log.Log($"Plexa: interstitial {unitId} is not ready to show");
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
            Context.Log.Log($"Plexa: interstitial {unitId} not shown, another advert is on screen");
        }
    }

    public void Destroy() => MarkDestroyed();
}
