namespace Ferrovane.Services.Ads;

/// <summary>One full-screen advert handed to the screen, with the network's reactions to what happens to it.</summary>
internal sealed class FullScreenPlay
{
    public required FullScreenKind Kind { get; init; }
    public required string Network { get; init; }
    public required string UnitId { get; init; }
    public required string Caption { get; set; }

    /// <summary>Video length in seconds; 0 for an interstitial.</summary>
    public double Length { get; init; }

    public bool SkipAllowed { get; init; }

    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public double CloseDelay { get; init; }

    /// <summary>Accepted by the screen (under the screen's lock, before anything can tick it).</summary>
    public Action Started { get; init; } = () => { };

    /// <summary>A video reached its end.</summary>
    public Action ReachedEnd { get; init; } = () => { };

    public Action<FullScreenEnd> Ended { get; init; } = _ => { };

    public Action ClickedThrough { get; init; } = () => { };

    /// <summary>
    /// Seconds after which an advert that pays no reward can always be left, as skippable formats allow:
    /// a plain video gets its skip button then, an interstitial its close button at the latest then.
    /// </summary>
    public const double LeaveAfterSeconds = 5;

    public bool IsVideo => Kind != FullScreenKind.Interstitial;

    public bool IsReward => Kind == FullScreenKind.RewardedVideo;

    public double Elapsed { get; set; }

    public bool Finished { get; set; }

    /// <summary>A rewarded video as its network allows (leaving it forgoes the reward); a plain video from its fifth second.</summary>
    public bool CanSkip => IsVideo && !Finished && (IsReward ? SkipAllowed : Elapsed >= LeaveAfterSeconds);

    public bool CanClose => IsVideo ? Finished : Elapsed >= Math.Min(CloseDelay, LeaveAfterSeconds);

    /// <summary>Seconds until the advert's button leaves it (0 once it does): the skip or close countdown, or a rewarded video's end.</summary>
    public double LeaveIn => CanSkip || CanClose ? 0
        : Math.Max(0, (IsVideo ? IsReward ? Length : Math.Min(Length, LeaveAfterSeconds) : Math.Min(CloseDelay, LeaveAfterSeconds)) - Elapsed);

    /// <summary>The same play from its start with a new caption, for an advert that shows its play record again.</summary>
    public FullScreenPlay Restart(string caption)
    {
        Caption = caption;
        Elapsed = 0;
        Finished = false;
        return this;
    }

    public FullScreenOnScreen View() =>
        new(Kind, Network, UnitId, Caption, Elapsed, Length, Finished, CanSkip, CanClose, LeaveIn);
}
