using System.CommandLine;
using System.CommandLine.Invocation;
using System.Text.RegularExpressions;

namespace Ferrovane.Tools.Cli;

/// <summary>What makes a command line impossible to run, one line a fault, each naming the option at fault.</summary>
public static partial class UsageFaults
{
    /// <summary>The faults of a parse of args; an option written "--name=" with nothing after is one (the parser would take the next word as its value).</summary>
    public static IReadOnlyList<string> Of(ParseResult result, IReadOnlyList<string> args)
    {
        var faults = new List<string>();
        var verb = result.CommandResult.Command is RootCommand ? "ferrovane" : result.CommandResult.Command.Name;
        foreach (var word in args.Where(a => EmptyValue().IsMatch(a)))
        {
            faults.Add($"{verb}: {word[..^1]}: given no value after '='");
        }
        if (faults.Count > 0)
        {
            return faults;
        }
        if (result.Action is ParseErrorAction)
        {
            faults.AddRange(result.Errors.Select(e => $"{verb}: {Plain(e.Message)}"));
        }
        else if (result.Action is VersionText && result.UnmatchedTokens.Count > 0)
        {
            faults.Add($"ferrovane: --version takes no other option or word: {string.Join(' ', result.UnmatchedTokens)}");
        }
        return faults.Distinct().ToArray();
    }

    // The parser's words for a value it could not convert, told without the runtime's type names.
    private static string Plain(string message)
    {
        var match = CannotParse().Match(message);
        if (!match.Success)
        {
            return message;
        }
        var kind = match.Groups["type"].Value.Contains("Int", StringComparison.Ordinal) ? "a whole number" : "a number";
        return $"{match.Groups["option"].Value}: '{match.Groups["word"].Value}' is not {kind}";
    }

    [GeneratedRegex(@"^--[A-Za-z][A-Za-z0-9-]*=$")]
    private static partial Regex EmptyValue();

    [GeneratedRegex(@"^Cannot parse argument '(?<word>.*)' for option '(?<option>[^']+)' as expected type '(?<type>[^']+)'")]
    private static partial Regex CannotParse();
}
