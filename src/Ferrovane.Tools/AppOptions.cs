using Ferrovane.Engine.Core;
using Ferrovane.Services.Settings;

namespace Ferrovane.Tools;

/// <summary>Options every verb shares (from the command line).</summary>
public sealed record AppOptions
{
    /// <summary>--data-dir; null for the default data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Every log line to the console too, not only errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Scene 0 is the development check scene instead of the game's loading screen.</summary>
    public bool Placeholder { get; init; }

    /// <summary>--content: a folder of mission packs to play beside the built-in missions; null for none.</summary>
    public string? Content { get; init; }

    /// <summary>Setting overrides given on the command line (--Links:RateUs=...).</summary>
    public IReadOnlyList<string> SettingArgs { get; init; } = [];
}
