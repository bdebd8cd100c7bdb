/*
 * Wraps a rewarded video so that each readiness answer and each event goes through the tape on its
 * way to the game. The constructor subscribes to the inner video, and each handler writes its
 * report before raising this object's own event. Load and Show go straight through.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Replay;

/// <summary>The first network's rewarded video as the game sees it: the network's own, its answers and reports written on the tape.</summary>
internal sealed class TapedVideo : IRewardedVideoAd
{
    private readonly IRewardedVideoAd inner;
    private readonly AdTape tape;

    public TapedVideo(IRewardedVideoAd inner, AdTape tape)
    {
        this.inner = inner;
        this.tape = tape;
        // The lambda reads the event when the inner one fires, so handlers added after
        // construction are called too.
        inner.Loaded += () => Pass(AdReport.VideoLoaded, Loaded);
        inner.FailedToLoad += m =>
        {
            tape.Reported(AdReport.VideoFailedToLoad, 0, m);
            FailedToLoad?.Invoke(m);
        };
        inner.Opened += () => Pass(AdReport.VideoOpened, Opened);
        inner.Started += () => Pass(AdReport.VideoStarted, Started);
        inner.Rewarded += (amount, type) =>
        {
            tape.Reported(AdReport.VideoRewarded, amount, type);
            Rewarded?.Invoke(amount, type);
        };
        inner.Closed += () => Pass(AdReport.VideoClosed, Closed);
        inner.LeftApplication += () => Pass(AdReport.VideoLeftApplication, LeftApplication);
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? LeftApplication;
    public event Action? Started;
    public event Action<double, string>? Rewarded;

    public void Load(AdRequest request, string unitId) => inner.Load(request, unitId);

    /// <summary>
    /// What the game gets is the tape's return value, not the inner answer directly.
    /// </summary>
    public bool IsLoaded() => tape.Answered(AdQuestion.VideoLoaded, inner.IsLoaded());

    public void Show() => inner.Show();

    private void Pass(AdReport report, Action? handlers)
    {
        // Written first, so the report precedes anything the handlers cause to be taped.
        tape.Reported(report);
        handlers?.Invoke();
    }
}
