namespace Ferrovane.Game.Replay;

/// <summary>What an advert network reported back to the game.</summary>
public enum AdReport
{
    VideoLoaded = 0,
    VideoFailedToLoad = 1,
    VideoOpened = 2,
    VideoStarted = 3,
    VideoRewarded = 4,
    VideoClosed = 5,
    VideoLeftApplication = 6,

    /// <summary>The second network's result for a video it was asked to show (<see cref="AdCallback.Amount"/> holds the result).</summary>
    NetworkResult = 7,
}

/// <summary>
/// A network's report as the run saw it: during logic frame <see cref="Frame"/> (<see cref="InStep"/>, such as
/// inside the call that showed a video) or between that frame and the next. Amount and Text are the
/// reward's amount and type, the failure's message, or the second network's result.
/// </summary>
public readonly record struct AdCallback(int Frame, bool InStep, AdReport Report, double Amount, string Text);
