using System.CommandLine.Parsing;

namespace Ferrovane.Tools.Cli;

/// <summary>The checks the verbs put on their option values, safe on values the parser could not read.</summary>
public static class OptionChecks
{
    /// <summary>
    /// Runs the rule on the option's value and adds its fault. A value the parser cannot convert (a word
    /// for a number) is left to the parser's own fault, which names the option and the word.
    /// </summary>
    public static void Check<T>(OptionResult option, Func<T, string?> rule)
    {
        T value;
        try
        {
            value = option.GetValueOrDefault<T>();
        }
        catch (InvalidOperationException)
        {
            return;
        }
        if (rule(value) is { } fault)
        {
            option.AddError(fault);
        }
    }

    /// <summary>A whole number option (or an absent one) kept within min..max.</summary>
    public static void Range(OptionResult option, int min, int max)
    {
        var name = option.Option.Name;
        Check<int?>(option, v => v is int n && (n < min || n > max) ? $"{name} must be between {min} and {max}" : null);
    }

    /// <summary>The word given for the option, as typed.</summary>
    public static string Token(OptionResult option) => option.Tokens.Count > 0 ? option.Tokens[0].Value : "";
}
