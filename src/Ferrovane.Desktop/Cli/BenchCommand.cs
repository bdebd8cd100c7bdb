/*
 * Defines the bench verb: Build adds the Option instances held by the properties to a new Command
 * and routes its action through global.Run.
 */
using System.CommandLine;

namespace Ferrovane.Desktop.Cli;

/// <summary>bench --scene N --frames F: measures frame cost and allocations of a scene.</summary>
public sealed class BenchCommand
{
    public Option<int> Scene { get; } = new("--scene")
    {
        Description = "Build index of the scene to measure",
        DefaultValueFactory = _ => 4,
    };

    /// <summary>
    /// The factory supplies 600 only when the option is left out of the command line.
    /// </summary>
    public Option<int> Frames { get; } = new("--frames")
    {
        Description = "Logic frames to measure",
        DefaultValueFactory = _ => 600,
    };

    /// <summary>
    /// With no default factory, an absent flag reads as false.
    /// </summary>
    public Option<bool> Window { get; } = new("--window")
    {
        Description = "Also draw each frame in a real window",
    };

    public Command Build(GlobalOptions global)
    {
        var command = new Command("bench", "Measure frame cost and allocations of a scene");
        command.Options.Add(Scene);
        command.Options.Add(Frames);
        command.Options.Add(Window);
        command.SetAction(result => global.Run(result, _ => NotReadyCommand.Report("bench")));
        return command;
    }
}
