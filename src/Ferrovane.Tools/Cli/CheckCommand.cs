using System.CommandLine;
using Ferrovane.Tools.Check;

namespace Ferrovane.Tools.Cli;

/// <summary>check [PATH...]: validates content files or folders without a window and drives each route with the autopilot.</summary>
public sealed class CheckCommand
{
    public Argument<string[]> Paths { get; } = new("PATH")
    {
        Description = "Content files or folders to check (the shipped content when none is given)",
        Arity = ArgumentArity.ZeroOrMore,
    };

    public Command Build(GlobalOptions global)
    {
        var command = new Command("check", "Check content files: print every fault as 'file: field path: message' and a summary per mission (exit 1 on any fault)");
        command.Arguments.Add(Paths);
        global.AddTo(command);
        Paths.Validators.Add(r =>
        {
            foreach (var word in SettingTokens.Split(r.Tokens.Select(t => t.Value).ToList()).Others)
            {
                if (PathFault(word) is { } fault)
                {
                    r.AddError(fault);
                }
            }
        });
        command.SetAction(result =>
        {
            // Setting overrides, which the parser leaves among the paths, reach the check's services as they do any verb's.
            var (settings, paths) = SettingTokens.Split(result.GetValue(Paths) ?? []);
            return global.Run(result, o => CheckRunner.Run(o, paths, result.InvocationConfiguration.Output), settings: settings);
        });
        return command;
    }

    // Any other option the parser did not know lands among the paths too: it is refused as an option, unless a file has that name.
    private static string? PathFault(string word)
    {
        if (string.IsNullOrWhiteSpace(word))
        {
            return $"PATH: '{word}' is empty, not a file or folder";
        }
        if (word.StartsWith('-') && !File.Exists(word) && !Directory.Exists(word))
        {
            return $"{word}: unknown option (see --help)";
        }
        return null;
    }
}
