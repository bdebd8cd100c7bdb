namespace Ferrovane.Tools.Cli;

/// <summary>What the watch verb was asked for: the replay, and for a picture the moment, view and file.</summary>
public sealed record WatchRequest
{
    public string File { get; init; } = "";

    /// <summary>Seconds into the run to start at.</summary>
    public double At { get; init; }

    /// <summary>The view to start with (0 as driven, then the free views).</summary>
    public int Camera { get; init; }

    /// <summary>Save the window's picture here after <see cref="At"/> and exit, instead of watching.</summary>
    public string? Shot { get; init; }
}
