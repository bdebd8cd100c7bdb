/*
 * Defines the simulate verb: Build adds the Option instances held by the properties to a new
 * Command and routes its action through global.Run, whose result becomes the action's result.
 */
using System.CommandLine;

namespace Ferrovane.Desktop.Cli;

/// <summary>simulate --mission N --policy NAME: plays a mission headless with a driving policy and prints the outcome as JSON.</summary>
public sealed class SimulateCommand
{
    public Option<int> Mission { get; } = new("--mission")
    {
        Description = "Mission number, 1 to 40",
        DefaultValueFactory = _ => 1,
    };

    public Option<string> Policy { get; } = new("--policy")
    {
        Description = "Driving policy to play with",
        DefaultValueFactory = _ => "careful",
    };

    public Option<int> Train { get; } = new("--train")
    {
        Description = "Train number, 1 to 5",
        DefaultValueFactory = _ => 1,
    };

    /// <summary>
    /// The default is 60 * 60 * 20 = 72,000 frames, which is 20 minutes of play at 60 logic steps a
    /// second.
    /// </summary>
    public Option<int> MaxFrames { get; } = new("--max-frames")
    {
        Description = "Give up after this many logic frames",
        DefaultValueFactory = _ => 60 * 60 * 20,
    };

    /// <summary>
    /// Values are looked up by Option instance, so the command must receive these properties' own
    /// objects, not fresh ones with equal names.
    /// </summary>
    public Command Build(GlobalOptions global)
    {
        var command = new Command("simulate", "Play a mission headless with a driving policy and print the outcome as JSON");
        command.Options.Add(Mission);
        command.Options.Add(Policy);
        command.Options.Add(Train);
        command.Options.Add(MaxFrames);
        command.SetAction(result => global.Run(result, _ => NotReadyCommand.Report("simulate")));
        return command;
    }
}
