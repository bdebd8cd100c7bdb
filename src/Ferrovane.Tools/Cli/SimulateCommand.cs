/*
 * Defines the simulate verb, which plays a mission with a policy or plays a recorded replay again.
 * Build attaches the options and the rule that keeps --replay apart from the options it overrides;
 * the action turns the parse into a SimulateRequest with Read and gives it to SimulateRunner
 * through GlobalOptions.Run. Default values come from an untouched SimulateRequest, so the command
 * line and a request made in code start from the same numbers.
 */
using System.CommandLine;
using Ferrovane.Game.State;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Cli;

/// <summary>
/// simulate --mission N [--train K] [--policy NAME] [--fps F] [--max-frames M] [--json]: plays a mission
/// headless with a driving policy and prints the outcome; in a store of its own, started from the save of
/// --data-dir when one is given, which is written only with --keep-progress.
/// </summary>
public sealed class SimulateCommand
{
    /// <summary>
    /// Change a default in SimulateRequest, not here: the option factories read it from this
    /// instance. MaxFrames comes in turn from SimulationOptions.
    /// </summary>
    private static readonly SimulateRequest Defaults = new();

    public Option<int> Mission { get; } = new("--mission")
    {
        Description = $"Mission number, 1 to {MissionTable.Count}, or a pack mission from 41 (see --content)",
        DefaultValueFactory = _ => Defaults.Mission,
    };

    public Option<int> Train { get; } = new("--train")
    {
        Description = "Showroom position of the train, 0 (the first) to 4",
        DefaultValueFactory = _ => Defaults.Train,
    };

    public Option<string> Policy { get; } = new("--policy")
    {
        Description = $"Driving policy: {string.Join(", ", DrivingPolicies.Names)}",
        DefaultValueFactory = _ => Defaults.Policy,
    };

    public Option<int> Fps { get; } = new("--fps")
    {
        Description = "Logic frames per second, 10 to 1000 (the game runs at 60)",
        DefaultValueFactory = _ => Defaults.Fps,
    };

    public Option<int> MaxFrames { get; } = new("--max-frames")
    {
        Description = "Stop after this many logic frames; the outcome is then \"running\"",
        DefaultValueFactory = _ => Defaults.MaxFrames,
    };

    public Option<bool> Json { get; } = new("--json")
    {
        Description = "Print the whole result as JSON (outcome, cause, time, earnings, gauges, events) instead of one summary line",
    };

    public Option<bool> KeepProgress { get; } = new("--keep-progress")
    {
        Description = "With --data-dir: play in that folder and keep the run's progress, log and analytics there (without it the folder's save is only read)",
    };

    public Option<string?> Record { get; } = new("--record")
    {
        Description = "Write the run's replay to FILE (the inputs of every frame; play it again with --replay)",
        HelpName = "FILE",
    };

    public Option<string?> Replay { get; } = new("--replay")
    {
        Description = "Play the replay in FILE again and print its report; exit 1 if the file is refused or the outcome, frames, earnings or events differ from it",
        HelpName = "FILE",
    };

    public Command Build(GlobalOptions global)
    {
        var command = new Command("simulate", "Play a mission headless with a driving policy and print the outcome (exit 2 on bad options)");
        command.Options.Add(Mission);
        command.Options.Add(Train);
        command.Options.Add(Policy);
        command.Options.Add(Fps);
        command.Options.Add(MaxFrames);
        command.Options.Add(Json);
        command.Options.Add(Record);
        command.Options.Add(Replay);
        command.Options.Add(KeepProgress);
        // --json is left out of the list because it changes how the result is printed, not the
        // run. Typed options clash even at their default value: "--replay FILE --fps 60" is an
        // error, while the unspoken default of 60 is not. A new option that shapes the run or
        // writes something belongs in this list.
        command.Validators.Add(r => ReplayOptionRules.Check(r, Replay, [Mission, Train, Policy, Fps, MaxFrames, Record, KeepProgress]));
        global.AddTo(command);
        command.SetAction(result =>
        {
            // The request is read before global.Run because KeepProgress also decides how the data
            // folder is opened: as the session's own folder, or for reading.
            var request = Read(result);
            return global.Run(result, o => SimulateRunner.Run(o, request, result.InvocationConfiguration.Output), request.KeepProgress ? FolderUse.Session : FolderUse.Reads);
        });
        return command;
    }

    /// <summary>
    /// Build puts no range checks on the numbers, so "--fps 5" arrives here as typed;
    /// SimulateRequest.Problems() is what lists faults in the values.
    /// </summary>
    public SimulateRequest Read(ParseResult result) => new()
    {
        Mission = result.GetValue(Mission),
        Train = result.GetValue(Train),
        Policy = result.GetValue(Policy) ?? Defaults.Policy,
        Fps = result.GetValue(Fps),
        MaxFrames = result.GetValue(MaxFrames),
        Json = result.GetValue(Json),
        Record = result.GetValue(Record),
        Replay = result.GetValue(Replay),
        KeepProgress = result.GetValue(KeepProgress),
    };
}
