namespace Ferrovane.Services.Ads;

/// <summary>
/// The full-screen advert in progress, as the window draws it. For a video, Elapsed runs from 0 to Length;
/// CanSkip shows a skip button (the video is still playing and may be left), CanClose a close button
/// (an interstitial after its close delay, a video once it has finished). LeaveInSeconds counts down to
/// the moment its button leaves it (0 once it does).
/// </summary>
public readonly record struct FullScreenOnScreen(
    FullScreenKind Kind,
    string Network,
    string UnitId,
    string Caption,
    double ElapsedSeconds,
    double LengthSeconds,
    bool Finished,
    bool CanSkip,
    bool CanClose,
    double LeaveInSeconds = 0);
