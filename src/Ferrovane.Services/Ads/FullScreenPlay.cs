namespace Ferrovane.Services.Ads;

/// <summary>One full-screen advert handed to the screen, with the network's reactions to what happens to it.</summary>
internal sealed class FullScreenPlay
{
    public required FullScreenKind Kind { get; init; }
    public required string Network { get; init; }
    public required string UnitId { get; init; }
    public required string Caption { get; init; }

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

    public bool IsVideo => Kind != FullScreenKind.Interstitial;

    public double Elapsed { get; set; }

    public bool Finished { get; set; }

    public bool CanSkip => IsVideo && SkipAllowed && !Finished;

    public bool CanClose => IsVideo ? Finished : Elapsed >= CloseDelay;

    public FullScreenOnScreen View() =>
        new(Kind, Network, UnitId, Caption, Elapsed, Length, Finished, CanSkip, CanClose);
}
