using System.CommandLine;
using Ferrovane.Tools;

namespace Ferrovane.Tools.Cli;

/// <summary>The program's command line: no verb opens the game window; screenshot, simulate, monkey and bench are verbs.</summary>
public static class CommandLineApp
{
    public static RootCommand Build(IWindowHost host)
    {
        var global = new GlobalOptions();
        var root = new RootCommand("Ferrovane, a train-driving game. With no command the game opens in a window.")
        {
            TreatUnmatchedTokensAsErrors = false,
        };
        global.AddTo(root);
        VersionText.Install(root);
        var quitAfter = new Option<double?>("--quit-after")
        {
            Description = "Development: close the window by itself after this many seconds (smoke runs)",
        };
        root.Options.Add(quitAfter);
        root.SetAction(result => global.Run(result, o => host.RunGame(o, result.GetValue(quitAfter))));
        root.Subcommands.Add(new ScreenshotCommand().Build(global, host));
        root.Subcommands.Add(new SimulateCommand().Build(global));
        root.Subcommands.Add(new WatchCommand().Build(global, host));
        root.Subcommands.Add(new MonkeyCommand().Build(global));
        root.Subcommands.Add(new BenchCommand().Build(global, host));
        root.Subcommands.Add(new CheckCommand().Build(global));
        root.Subcommands.Add(new MapCommand().Build(global));
        foreach (var verb in root.Subcommands)
        {
            verb.TreatUnmatchedTokensAsErrors = false;
        }
        return root;
    }

    public static int Run(string[] args, IWindowHost host) => Build(host).Parse(args).Invoke();
}
