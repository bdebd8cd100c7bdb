using Ferrovane.Engine.Core;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Cli;

/// <summary>What the simulate verb was asked for, as typed on the command line.</summary>
public sealed record SimulateRequest
{
    private static readonly Dictionary<string, string> OptionNames = new()
    {
        ["mission"] = "--mission",
        ["train"] = "--train",
        ["policy"] = "--policy",
        ["fps"] = "--fps",
        ["frames"] = "--max-frames",
    };

    public int Mission { get; init; } = 1;
    public int Train { get; init; }
    public string Policy { get; init; } = "autopilot";
    public int Fps { get; init; } = 60;
    public int MaxFrames { get; init; } = new SimulationOptions().MaxFrames;

    /// <summary>Print the whole result as JSON instead of a summary.</summary>
    public bool Json { get; init; }

    /// <summary>Play in the --data-dir folder and keep the run's progress in its save (otherwise the save is only read).</summary>
    public bool KeepProgress { get; init; }

    /// <summary>Write the run's replay to this file.</summary>
    public string? Record { get; init; }

    /// <summary>Play this replay again instead of a policy's run.</summary>
    public string? Replay { get; init; }

    public SimulationOptions ToOptions(SceneRegistry? registry = null) => new()
    {
        Mission = Mission,
        TrainPosition = Train,
        Policy = Policy,
        Fps = Fps,
        MaxFrames = MaxFrames,
        Registry = registry,
        Record = Record != null,
    };

    /// <summary>What is wrong with the request, each line naming the command-line option; empty when it can run.</summary>
    public IReadOnlyList<string> Problems() => ToOptions().Problems().Select(OptionName).ToArray();

    private static string OptionName(string problem)
    {
        var colon = problem.IndexOf(':');
        return colon > 0 && OptionNames.TryGetValue(problem[..colon], out var option) ? option + problem[colon..] : problem;
    }
}
