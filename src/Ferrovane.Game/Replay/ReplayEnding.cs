namespace Ferrovane.Game.Replay;

/// <summary>How the recorded run ended, as the file says: what a replay of it must end with again.</summary>
public sealed record ReplayEnding
{
    /// <summary>"completed", "failed" or "running" (left before a panel came up).</summary>
    public string Outcome { get; init; } = "running";

    /// <summary>The fail cause's code ("finish" for a completed run), or empty while running.</summary>
    public string Cause { get; init; } = "";

    /// <summary>The frame at whose end the outcome was there to see (all frames while running).</summary>
    public int Frames { get; init; }

    /// <summary>The mission's earnings at the end.</summary>
    public int Earnings { get; init; }

    /// <summary>How the first-drive tutorial went, as the recording's driver saw it (told again, not compared).</summary>
    public string Tutorial { get; init; } = "";

    /// <summary>The analytics events the run logged, in order.</summary>
    public IReadOnlyList<string> Events { get; init; } = Array.Empty<string>();

    /// <summary>The ways in which another ending differs from this one, each named; empty when they agree.</summary>
    public IReadOnlyList<string> Differences(ReplayEnding other)
    {
        var d = new List<string>();
        if (other.Outcome != Outcome || other.Cause != Cause)
        {
            d.Add($"outcome: recorded {Outcome} ({Cause}), replayed {other.Outcome} ({other.Cause})");
        }
        if (other.Frames != Frames)
        {
            d.Add($"frames: recorded {Frames}, replayed {other.Frames}");
        }
        if (other.Earnings != Earnings)
        {
            d.Add($"earnings: recorded {Earnings}, replayed {other.Earnings}");
        }
        if (!other.Events.SequenceEqual(Events))
        {
            d.Add($"events: recorded {string.Join(", ", Events)}; replayed {string.Join(", ", other.Events)}");
        }
        return d;
    }
}
