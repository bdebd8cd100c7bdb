using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// A first-network interstitial: loaded once, shown once. Destroying it while it is on screen leaves the
/// advert up, and its Closed event still arrives when the player closes it. The game requests a fresh
/// interstitial of the same unit on every loading screen, so one that is destroyed and off screen (its
/// Closed delivered) goes back to its unit, and the next create of the unit hands it out renewed, its play
/// record with it: a destroyed advert is the network's again, and the game never touches one it destroyed.
/// </summary>
internal sealed class SimulatedInterstitial : SimulatedAd, IInterstitialAd
{
    private readonly InterstitialUnit unit;
    private readonly FullScreenPlay play;
    private readonly Action closeDelivered;

    // Under Gate: the play is on the screen (from its start to its end); its Closed is on the way; back with the unit.
    private bool playing;
    private bool closePending;
    private bool spare;

    private SimulatedInterstitial(PlexaContext context, InterstitialUnit unit)
        : base(context)
    {
        this.unit = unit;
        closeDelivered = CloseDelivered;
        play = new FullScreenPlay
        {
            Kind = FullScreenKind.Interstitial,
            Network = PlexaContext.Network,
            UnitId = unit.UnitId,
            Caption = "",
            CloseDelay = context.Options.CloseDelaySeconds,
            Started = Started,
            Ended = Ended,
            ClickedThrough = PostLeftApplication,
        };
    }

    /// <summary>A spare interstitial of the unit made new, or a new one when the unit has none.</summary>
    public static SimulatedInterstitial For(PlexaContext context, InterstitialUnit unit)
    {
        if (unit.TakeSpare() is not { } ad)
        {
            return new SimulatedInterstitial(context, unit);
        }
        ad.Renew();
        lock (ad.Gate)
        {
            ad.spare = false;
        }
        return ad;
    }

    public void Load(AdRequest request) => BeginLoad(unit.UnitId);

    public bool IsLoaded()
    {
        lock (Gate)
        {
            return HasLoaded && !IsDestroyed;
        }
    }

    public void Show()
    {
        bool showing;
        lock (Gate)
        {
            if (!HasLoaded || IsDestroyed)
            {
                Context.Log.Log(unit.Lines.NotReady);
                return;
            }
            HasLoaded = false;
            showing = playing;
        }
        var caption = Context.House.NextCaption();
        // Its own play still on screen is another advert on screen, as the screen would answer; it is not started again.
        if (showing || !Context.Screen.TryBegin(play.Restart(caption)))
        {
            lock (Gate)
            {
                HasLoaded = true;
            }
            Context.Log.Log(unit.Lines.Covered);
        }
    }

    public void Destroy()
    {
        MarkDestroyed();
        ReturnIfDone();
    }

    // Called by the screen as it accepts the play, under its lock.
    private void Started()
    {
        lock (Gate)
        {
            playing = true;
        }
        PostOpened();
    }

    private void Ended(FullScreenEnd how)
    {
        lock (Gate)
        {
            playing = false;
            closePending = true;
        }
        Context.Dispatcher.Post(closeDelivered);
    }

    private void CloseDelivered()
    {
        try
        {
            RaiseClosed();
        }
        finally
        {
            lock (Gate)
            {
                closePending = false;
            }
            ReturnIfDone();
        }
    }

    private void ReturnIfDone()
    {
        lock (Gate)
        {
            if (!IsDestroyed || playing || closePending || spare)
            {
                return;
            }
            spare = true;
        }
        unit.Return(this);
    }
}
