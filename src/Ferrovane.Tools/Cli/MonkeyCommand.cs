using System.CommandLine;
using Ferrovane.Tools.Headless;

namespace Ferrovane.Tools.Cli;

/// <summary>
/// monkey --frames N --seed S: random presses across every screen, headless, checking the game's rules after
/// each frame; in a store of its own, so its made-up save never lands in --data-dir unless --keep-progress.
/// </summary>
public sealed class MonkeyCommand
{
    /// <summary>
    /// The default is 60 * 60 * 10 = 36,000 frames, or ten minutes of play at 1/60 s each.
    /// </summary>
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

    public Option<bool> KeepProgress { get; } = new("--keep-progress")
    {
        Description = "With --data-dir: play in that folder and keep the run's save (as --save leaves it), log and analytics there (without it the folder's packs are only read)",
    };

    public Command Build(GlobalOptions global)
    {
        var command = new Command("monkey", "Press random visible widgets and keys headless on real services; print the report (exit 1 when a rule broke)");
        command.Options.Add(Frames);
        command.Options.Add(Seed);
        command.Options.Add(Save);
        command.Options.Add(KeepProgress);
        global.AddTo(command);
        // Refused as any unrunnable line is (exit 2, before anything starts), never with the exit code of a broken rule.
        Frames.Validators.Add(r => OptionChecks.Check<int>(r, v => v < 1 ? $"--frames: {v} must be at least 1" : null));
        Save.Validators.Add(r => OptionChecks.Check<string>(r, v => Sim.MonkeySave.Names.Contains(v) ? null : $"--save: \"{v}\" is not one of {string.Join(", ", Sim.MonkeySave.Names)}"));
        command.SetAction(result =>
        {
            var keep = result.GetValue(KeepProgress);
            return global.Run(result, o => MonkeyRunner.Run(o, result.GetValue(Frames), result.GetValue(Seed), result.InvocationConfiguration.Output, save: result.GetValue(Save)!, keepProgress: keep), keep ? FolderUse.Session : FolderUse.Reads);
        });
        return command;
    }
}
