/*
 * Defines the map verb and passes its parsed values on to be drawn. The properties hold the
 * parser's own argument and option objects; Build attaches them to the command, and the action
 * later uses the same objects as keys to fetch the typed values. Build adds no validators, so an
 * option left out arrives at MapRunner.Run as null.
 */
using System.CommandLine;
using Ferrovane.Tools.Map;

namespace Ferrovane.Tools.Cli;

/// <summary>map --mission N | map FILE --group N [--out FILE.png]: a route seen from above, drawn without a window.</summary>
public sealed class MapCommand
{
    public Argument<string?> File { get; } = new("FILE")
    {
        Description = "A data file to draw a route of, installed or not (with --group)",
        Arity = ArgumentArity.ZeroOrOne,
    };

    public Option<int?> Mission { get; } = new("--mission")
    {
        Description = "Mission number: 1 to 40, or a pack mission from 41",
    };

    public Option<int?> Group { get; } = new("--group")
    {
        Description = "With FILE: the group of the route to draw (1 to 10)",
    };

    public Option<string?> Out { get; } = new("--out")
    {
        Description = "PNG file to write (default: mission-N.png, or FILE-group-N.png, in the working folder)",
    };

    public Command Build(GlobalOptions global)
    {
        var command = new Command("map", "Draw a route from above to a 1280x720 PNG: track, branches, stations, zones and limits, lever directions, legend");
        command.Arguments.Add(File);
        command.Options.Add(Mission);
        command.Options.Add(Group);
        command.Options.Add(Out);
        global.AddTo(command);
        // The app options that global.Run hands over are dropped here. Ordinary output goes to the
        // invocation's configured writer, but the error writer is the process's own Console.Error.
        command.SetAction(result => global.Run(result, _ => MapRunner.Run(
            result.GetValue(Mission), result.GetValue(File), result.GetValue(Group), result.GetValue(Out), result.InvocationConfiguration.Output, Console.Error)));
        return command;
    }
}
