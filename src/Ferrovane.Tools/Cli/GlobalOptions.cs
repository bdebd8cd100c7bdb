using System.CommandLine;
using Ferrovane.Services.Settings;
using Ferrovane.Tools;

namespace Ferrovane.Tools.Cli;

/// <summary>Options that every verb accepts, wherever they stand on the command line.</summary>
public sealed class GlobalOptions
{
    public Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder for the save, log, analytics and window.json (default: $XDG_DATA_HOME/ferrovane)",
        Recursive = true,
    };

    public Option<string?> Content { get; } = new("--content")
    {
        Description = "Folder of mission packs (environment files in the shipped format); their missions are numbered from 41",
        Recursive = true,
    };

    public Option<bool> Verbose { get; } = new("--verbose")
    {
        Description = "Print every log line to the console, not only errors",
        Recursive = true,
    };

    public Option<bool> Placeholder { get; } = new("--placeholder")
    {
        Description = "Development: scene 0 is the render check scene (a lit box and a Spin button)",
        Recursive = true,
    };

    public void AddTo(Command command)
    {
        command.Options.Add(DataDir);
        command.Options.Add(Content);
        command.Options.Add(Verbose);
        command.Options.Add(Placeholder);
    }

    /// <summary>
    /// Runs a verb with the shared options of a parse. Words the parser did not know pass on as setting
    /// overrides; any other unknown word stops the program with a message (exit code 1).
    /// </summary>
    public int Run(ParseResult result, Func<AppOptions, int> verb)
    {
        var unknown = SettingTokens.Unknown(result.UnmatchedTokens);
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown option or word: {string.Join(' ', unknown)} (see --help)");
            return 1;
        }
        var missing = SettingTokens.MissingValue(result.UnmatchedTokens);
        if (missing.Count > 0)
        {
            Console.Error.WriteLine($"{string.Join(", ", missing)}: the setting was given no value (write {missing[0]}=VALUE)");
            return 1;
        }
        var options = new AppOptions
        {
            DataDir = result.GetValue(DataDir),
            Content = result.GetValue(Content),
            Verbose = result.GetValue(Verbose),
            Placeholder = result.GetValue(Placeholder),
            SettingArgs = result.UnmatchedTokens.ToArray(),
        };
        var window = result.CommandResult.Command is RootCommand;
        return PackInstall.Run(options, window, Console.Error) ? verb(options) : 1;
    }
}
