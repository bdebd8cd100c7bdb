/*
 * Stands in for a rewarded video by turning recorded callbacks into the events the game listens
 * to. Load and Show raise no event themselves: they only tell the playback that the game has made
 * the call. Raise then fires the one event that matches the recorded report.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Replay;

/// <summary>A replay's rewarded video: it shows nothing; whether it is loaded and what it reports come from the recording.</summary>
internal sealed class PlaybackVideo(AdPlayback playback) : IRewardedVideoAd
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? LeftApplication;
    public event Action? Started;
    public event Action<double, string>? Rewarded;

    public void Load(AdRequest request, string unitId) => playback.InsideStep();

    public bool IsLoaded() => playback.Answer(AdQuestion.VideoLoaded);

    public void Show() => playback.InsideStep();

    public void Raise(AdCallback c)
    {
        // A report with no case here raises nothing, and an event without subscribers is passed
        // over.
        switch (c.Report)
        {
            case AdReport.VideoLoaded:
                Loaded?.Invoke();
                break;
            case AdReport.VideoFailedToLoad:
                FailedToLoad?.Invoke(c.Text);
                break;
            case AdReport.VideoOpened:
                Opened?.Invoke();
                break;
            case AdReport.VideoStarted:
                Started?.Invoke();
                break;
            case AdReport.VideoRewarded:
                // Amount and Text carry the reward's two values; for a failed load Text alone is
                // used, as its message.
                Rewarded?.Invoke(c.Amount, c.Text);
                break;
            case AdReport.VideoClosed:
                Closed?.Invoke();
                break;
            case AdReport.VideoLeftApplication:
                LeftApplication?.Invoke();
                break;
        }
    }
}
