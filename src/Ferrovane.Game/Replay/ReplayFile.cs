namespace Ferrovane.Game.Replay;

/// <summary>
/// One mission run as its inputs: what it was played on (version, content, mission, train, logic rate and
/// the saved values it read), every widget event per logic step, the advert answers and reports it saw, and
/// how it ended. Replaying these on the same version and content gives the same run, frame for frame.
/// </summary>
public sealed record ReplayFile
{
    public string GameVersion { get; init; } = "";
    public string ContentHash { get; init; } = "";
    public int Mission { get; init; }
    public int Train { get; init; }

    /// <summary>Who drove: "player", or the simulated policy's name.</summary>
    public string Driver { get; init; } = "player";

    /// <summary>Logic frames per second.</summary>
    public int Fps { get; init; } = 60;

    /// <summary>When it was recorded, in Unix seconds (UTC).</summary>
    public long RecordedAt { get; init; }

    /// <summary>The run set the mission's best time.</summary>
    public bool RecordRun { get; init; }

    /// <summary>The host's clock as the run began (a run in the window starts with the clock already going, and a replay starts it there, for the same sums).</summary>
    public long StartFrame { get; init; }
    public double StartTime { get; init; }
    public double StartUnscaledTime { get; init; }
    public float StartTimeScale { get; init; } = 1f;

    /// <summary>The saved values the run read before writing them, as it found them: the save's part in the run.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> StartValues { get; init; } = Array.Empty<KeyValuePair<string, int>>();

    /// <summary>The widgets the inputs refer to, by their path of object names in the scene.</summary>
    public IReadOnlyList<string> Widgets { get; init; } = Array.Empty<string>();

    public IReadOnlyList<ReplayInput> Inputs { get; init; } = Array.Empty<ReplayInput>();

    /// <summary>Frames before which the window lost focus and paused the mission without its advert.</summary>
    public IReadOnlyList<int> FocusPauses { get; init; } = Array.Empty<int>();

    public IReadOnlyList<AdAnswer> AdAnswers { get; init; } = Array.Empty<AdAnswer>();
    public IReadOnlyList<AdCallback> AdCallbacks { get; init; } = Array.Empty<AdCallback>();

    /// <summary>Logic frames recorded: the run may go on after its outcome (a panel's buttons), up to leaving the mission.</summary>
    public int Length { get; init; }

    public ReplayEnding Ending { get; init; } = new();

    /// <summary>Seconds of game time the run took at its logic rate.</summary>
    public double Seconds => Fps > 0 ? (double)Length / Fps : 0;
}
