using System.CommandLine;
using System.CommandLine.Invocation;
using Ferrovane.Tools;

namespace Ferrovane.Tools.Cli;

/// <summary>The program's command line: no verb opens the game window; screenshot, simulate, monkey and bench are verbs.</summary>
public static class CommandLineApp
{
    /// <summary>Exit code of a command line that cannot be run as written (an unknown option, a bad value).</summary>
    public const int UsageError = 2;

    public static RootCommand Build(IWindowHost host)
    {
        var global = new GlobalOptions($"Folder for the save, log, analytics, window.json and packs/ ({GlobalOptions.GameFolderDefault})", FolderUse.Session, placeholder: true);
        var root = new RootCommand("Ferrovane, a train-driving game. With no command the game opens in a window.")
        {
            TreatUnmatchedTokensAsErrors = false,
        };
        global.AddTo(root);
        VersionText.Install(root);
        var quitAfter = new Option<double?>("--quit-after")
        {
            Description = "Development: close the window by itself after this many seconds (smoke runs), a number above 0",
        };
        quitAfter.Validators.Add(r => OptionChecks.Check<double?>(r, v => v is not double s || (double.IsFinite(s) && s > 0) ? null : $"--quit-after: {OptionChecks.Token(r)} is not a number of seconds above 0"));
        root.Options.Add(quitAfter);
        root.SetAction(result => global.Run(result, o => host.RunGame(o, result.GetValue(quitAfter))));
        root.Subcommands.Add(new ScreenshotCommand().Build(new GlobalOptions($"Folder for the save and log the scene starts from ({GlobalOptions.FreshFolderDefault}); the run's progress is written there", FolderUse.Session, placeholder: true), host));
        root.Subcommands.Add(new SimulateCommand().Build(new GlobalOptions($"Play from the save in this folder, with the packs in its packs/ ({GlobalOptions.FreshFolderDefault}); the save is written only with --keep-progress", FolderUse.Reads)));
        root.Subcommands.Add(new WatchCommand().Build(new GlobalOptions("Find the pack missions installed in this folder's packs/ (default: none); watching plays in a store of its own and writes nothing there", FolderUse.Reads), host));
        root.Subcommands.Add(new MonkeyCommand().Build(new GlobalOptions($"Play with the packs in this folder's packs/ ({GlobalOptions.FreshFolderDefault}); the monkey plays in a store of its own and writes there only with --keep-progress", FolderUse.Reads)));
        root.Subcommands.Add(new BenchCommand().Build(new GlobalOptions("For the bench's own window probes", FolderUse.Session, packs: false, hideDataDir: true), host));
        root.Subcommands.Add(new CheckCommand().Build(new GlobalOptions("Also check the packs installed in this folder's packs/ (default: none); the check plays in a store of its own and writes nothing there", FolderUse.Reads)));
        root.Subcommands.Add(new MapCommand().Build(new GlobalOptions("Also find the pack missions installed in this folder's packs/ (default: none)", FolderUse.Reads, logs: false)));
        foreach (var verb in root.Subcommands)
        {
            verb.TreatUnmatchedTokensAsErrors = false;
        }
        HelpLayout.Install(root);
        return root;
    }

    public static int Run(string[] args, IWindowHost host) => Invoke(host, args);

    /// <summary>
    /// Parses and runs a command line. One that cannot run is refused before anything starts: one line per
    /// fault, naming the option and what is wrong with it, and exit code 2.
    /// </summary>
    public static int Invoke(IWindowHost host, string[] args, InvocationConfiguration? configuration = null)
    {
        var result = Build(host).Parse(args);
        var faults = UsageFaults.Of(result, args);
        if (faults.Count > 0)
        {
            foreach (var fault in faults)
            {
                Refuse(fault, configuration?.Error);
            }
            return UsageError;
        }
        return configuration == null ? result.Invoke() : result.Invoke(configuration);
    }

    /// <summary>Writes one line of refusal (to the error stream) and returns the usage error's exit code.</summary>
    public static int Refuse(string message, TextWriter? error = null)
    {
        (error ?? Console.Error).WriteLine(message);
        return UsageError;
    }
}
