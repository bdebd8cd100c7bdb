using System.Text.Json;
using System.Text.Json.Serialization;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Tools.Sim;

/// <summary>How a simulated mission went.</summary>
public sealed record SimulationResult
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public int Mission { get; init; }
    public string Policy { get; init; } = "";
    public int TrainPosition { get; init; }
    public int SceneIndex { get; init; }

    /// <summary>"completed", "failed" or "running" (the frame limit came first).</summary>
    public string Outcome { get; init; } = "running";

    /// <summary>"finish", "barrier", "barrier-final", "time-out", "health", "fuel-refused", or null while running.</summary>
    public string? Cause { get; init; }

    /// <summary>Scaled game time that passed, in seconds.</summary>
    public double GameSeconds { get; init; }
    public int Frames { get; init; }

    /// <summary>The mission earnings ("PrizeMoneyCompleted") at the end.</summary>
    public int Earnings { get; init; }

    /// <summary>The cash balance ("PrizeMoney") at the end.</summary>
    public int CashBalance { get; init; }

    /// <summary>Fill of the health gauge at the end (0..1).</summary>
    public float Health { get; init; }

    /// <summary>Fill of the fuel gauge at the end (0..1).</summary>
    public float Fuel { get; init; }

    /// <summary>The completion key written by the run, or null.</summary>
    public string? CompletionKey { get; init; }

    /// <summary>How the first-drive tutorial went: "done before", "passed", "absent", "skipped" or "stuck at ...".</summary>
    public string Tutorial { get; init; } = "";

    /// <summary>The mission's records after the run.</summary>
    public BestRecord Best { get; init; } = new(null, 0, false);

    /// <summary>Analytics events logged during the run, in order.</summary>
    public IReadOnlyList<string> Events { get; init; } = Array.Empty<string>();

    /// <summary>The run's recording, when it was asked for.</summary>
    [JsonIgnore]
    public ReplayFile? Replay { get; init; }

    /// <summary>How the run ended, as a replay of it keeps it.</summary>
    public ReplayEnding Ending() => new()
    {
        Outcome = Outcome,
        Cause = Cause ?? "",
        Frames = Frames,
        Earnings = Earnings,
        Tutorial = Tutorial,
        Events = Events,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
