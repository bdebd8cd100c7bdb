using System.CommandLine;
using Ferrovane.Tools.Map;

namespace Ferrovane.Tools.Cli;

/// <summary>map --mission N [--out FILE.png]: the route seen from above, drawn without a window.</summary>
public sealed class MapCommand
{
    public Option<int> Mission { get; } = new("--mission")
    {
        Description = "Mission number: 1 to 40, or a pack mission from 41",
        Required = true,
    };

    public Option<string?> Out { get; } = new("--out")
    {
        Description = "PNG file to write (default: mission-N.png in the working folder)",
    };

    public Command Build(GlobalOptions global)
    {
        var command = new Command("map", "Draw a mission's route from above to a 1280x720 PNG: track, branches, stations, zones, legend");
        command.Options.Add(Mission);
        command.Options.Add(Out);
        global.AddTo(command);
        command.SetAction(result => global.Run(result, _ => MapRunner.Run(result.GetValue(Mission), result.GetValue(Out), result.InvocationConfiguration.Output, Console.Error)));
        return command;
    }
}
