using Ferrovane.Engine.Core;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Sim;

/// <summary>What to simulate: which mission, with which train and driving policy, at which frame rate, for how long.</summary>
public sealed record SimulationOptions
{
    /// <summary>Mission number 1..40.</summary>
    public int Mission { get; init; } = 1;

    /// <summary>Showroom position 0..4 of the train, chosen as train selection would.</summary>
    public int TrainPosition { get; init; }

    /// <summary>"autopilot", "idle", "speeder", "wrong-branch" or "refuse-fuel".</summary>
    public string Policy { get; init; } = "autopilot";

    /// <summary>Logic frames per second; each frame is one fixed step of 1/Fps seconds.</summary>
    public int Fps { get; init; } = 60;

    /// <summary>The run stops, still "running", after this many frames.</summary>
    public int MaxFrames { get; init; } = 60 * 60 * 15;

    /// <summary>Keep the run's inputs, so that it can be replayed (the result's Replay).</summary>
    public bool Record { get; init; }

    /// <summary>Told of the host before its first step (the window adds what it adds to a mission, such as the ghost).</summary>
    public Action<GameHost>? Prepare { get; init; }

    /// <summary>The scenes to load the mission from; the game's own registry when not given.</summary>
    public SceneRegistry? Registry { get; init; }

    /// <summary>The reasons these options cannot run, each naming the option; empty when they can.</summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        if (PackMissions.BrokenFileOf(Mission) is { } broken)
        {
            problems.Add($"mission: mission {Mission} belongs to {broken.Name}, which did not load: {FirstFault(broken)}");
        }
        else if (Mission is < 1 || (Mission > MissionTable.Count && PackMissions.Get(Mission) == null))
        {
            problems.Add($"mission: {Mission} is not a mission number (1 to {MissionTable.Count}{PackRange()})");
        }
        if (TrainPosition is < 0 or > 4)
        {
            problems.Add($"train: {TrainPosition} is not a showroom position (0 to 4)");
        }
        if (!DrivingPolicies.Names.Contains(Policy))
        {
            problems.Add($"policy: \"{Policy}\" is not one of {string.Join(", ", DrivingPolicies.Names)}");
        }
        if (Fps is < 10 or > 1000)
        {
            problems.Add($"fps: {Fps} is outside 10 to 1000");
        }
        if (MaxFrames < 1)
        {
            problems.Add($"frames: {MaxFrames} must be at least 1");
        }
        return problems;
    }

    // The file's first fault as "field: message", without the file's name (and place in it) in front, which the message has already given.
    private static string FirstFault(Ferrovane.Game.Content.PackFile broken)
    {
        var fault = broken.Faults.Count > 0 ? broken.Faults[0] : "no reason given";
        var place = System.Text.RegularExpressions.Regex.Match(fault, "^" + System.Text.RegularExpressions.Regex.Escape(broken.Name) + @"(:\d+:\d+)?: ");
        return place.Success ? fault[place.Length..] : fault;
    }

    private static string PackRange() =>
        PackMissions.All.Any() ? $", or a pack mission {string.Join(", ", PackMissions.All.Select(p => p.Info.Number))}" : "";
}
