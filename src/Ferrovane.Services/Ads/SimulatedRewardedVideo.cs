using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>
/// The first network's one shared rewarded video. Show plays the loaded video (Opened, Started; at the
/// end Rewarded; on leaving Closed) and frees the object for the next load at once, so a new video can
/// load while one plays.
/// </summary>
internal sealed class SimulatedRewardedVideo(PlexaContext context) : SimulatedAd(context), IRewardedVideoAd
{
    private string unitId = "";

    public event Action? Started;
    public event Action<double, string>? Rewarded;

    /// <summary>Loads a video; when one is already loaded it is kept and Loaded is raised again.</summary>
    public void Load(AdRequest request, string unitId)
    {
        lock (Gate)
        {
            if (HasLoaded && this.unitId == unitId)
            {
                PostLoaded();
                return;
            }
            this.unitId = unitId;
        }
        BeginLoad(unitId);
    }

    public bool IsLoaded()
    {
        lock (Gate)
        {
            return HasLoaded;
        }
    }

    public void Show()
    {
        string unit;
        lock (Gate)
        {
            if (!HasLoaded)
            {
                Context.Log.Log("Plexa: no rewarded video is loaded");
                return;
            }
            HasLoaded = false;
            unit = unitId;
        }
        if (!Context.Screen.TryBegin(Play(unit)))
        {
            lock (Gate)
            {
                HasLoaded = true;
            }
            Context.Log.Log("Plexa: rewarded video not shown, another advert is on screen");
        }
    }

    private FullScreenPlay Play(string unit)
    {
        var options = Context.Options;
        return new FullScreenPlay
        {
            Kind = FullScreenKind.RewardedVideo,
            Network = PlexaContext.Network,
            UnitId = unit,
            Caption = Context.House.NextCaption(),
            Length = options.VideoSeconds,
            SkipAllowed = options.CanSkip,
            Started = () =>
            {
                PostOpened();
                Context.Dispatcher.Post(() => Started?.Invoke());
            },
            ReachedEnd = () => Context.Dispatcher.Post(() => Rewarded?.Invoke(options.RewardAmount, options.RewardType)),
            Ended = _ => PostClosed(),
            ClickedThrough = PostLeftApplication,
        };
    }
}
