using Ferrovane.Engine.Core;

namespace Ferrovane.Tools.Bench;

/// <summary>What the bench verb is asked to measure.</summary>
public sealed record BenchOptions
{
    public const int DefaultFrames = 6000;
    public const double DefaultSeconds = 10;

    /// <summary>Only the headless figures (no window, no start-up).</summary>
    public bool HeadlessOnly { get; init; }

    /// <summary>Seconds each window run is measured for (after its warm-up).</summary>
    public double Seconds { get; init; } = DefaultSeconds;

    /// <summary>One scene only, headless and in the window; null: every scene headless, and the window in every environment.</summary>
    public int? Scene { get; init; }

    /// <summary>Logic frames measured per scene headless.</summary>
    public int Frames { get; init; } = DefaultFrames;

    /// <summary>The missions played whole by the autopilot; null: all forty.</summary>
    public int? Mission { get; init; }

    /// <summary>Graphics quality level 0..5 the window draws the mission at; null: what the game sets (level 5 unless the player picks another).</summary>
    public int? Quality { get; init; }

    /// <summary>Share of the window in percent (50, 75, 100) the window draws the 3D view at; null: what the game sets (the player's choice, Auto by default).</summary>
    public int? RenderScale { get; init; }

    /// <summary>Busy threads run beside the game for the whole run (0: none).</summary>
    public int Load { get; init; }

    /// <summary>Internal: this process is a probe of the given kind, started by the bench itself.</summary>
    public string? Probe { get; init; }
}
