using System.CommandLine;
using Ferrovane.Tools.Headless;

namespace Ferrovane.Tools.Cli;

/// <summary>monkey --frames N --seed S: random presses across every screen, headless, checking the game's rules after each frame.</summary>
public sealed class MonkeyCommand
{
    public Option<int> Frames { get; } = new("--frames")
    {
        Description = "Logic frames (1/60 s each) to play",
        DefaultValueFactory = _ => 60 * 60 * 10,
    };

    public Option<int> Seed { get; } = new("--seed")
    {
        Description = "Seed of the random presses; the same seed presses the same widgets",
        DefaultValueFactory = _ => 1,
    };

    public Option<string> Save { get; } = new("--save")
    {
        Description = "The save to start from: fresh, seeded (every mission open, every train owned, cash at its maximum) or tutorial-half",
        DefaultValueFactory = _ => Sim.MonkeySave.Seeded,
    };

    public Command Build(GlobalOptions global)
    {
        var command = new Command("monkey", "Press random visible widgets and keys headless on real services; print the report (exit 1 when a rule broke)");
        command.Options.Add(Frames);
        command.Options.Add(Seed);
        command.Options.Add(Save);
        global.AddTo(command);
        command.SetAction(result => global.Run(result, o => MonkeyRunner.Run(o, result.GetValue(Frames), result.GetValue(Seed), result.InvocationConfiguration.Output, save: result.GetValue(Save)!)));
        return command;
    }
}
