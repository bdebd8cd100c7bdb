using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.Globalization;

namespace Ferrovane.Tools.Cli;

/// <summary>
/// The help of the program and of each verb: what it does, how to write it, its own arguments and options
/// with their true defaults, and the verbs. The words the parser passes on are setting overrides, so the
/// usage line says so instead of the parser's generic "additional arguments".
/// </summary>
public sealed class HelpLayout : SynchronousCommandLineAction
{
    private const int Indent = 2;

    public static void Install(RootCommand root) => root.Options.OfType<HelpOption>().Single().Action = new HelpLayout();

    /// <summary>"ferrovane check [PATH...] [options] [--Section:Setting=value...]".</summary>
    public static string UsageLine(Command command)
    {
        var words = new List<string> { "ferrovane", command is RootCommand ? "[command]" : command.Name };
        words.AddRange(command.Arguments.Where(a => !a.Hidden).Select(a => a.Arity.MinimumNumberOfValues == 0 ? $"[{a.Name}...]" : a.Name));
        words.Add("[options]");
        // Setting overrides reach the game's services, which a verb starts exactly when its log can be shown.
        if (command.Options.Any(o => o.Name == "--verbose"))
        {
            words.Add("[--Section:Setting=value...]");
        }
        return string.Join(' ', words);
    }

    /// <summary>The whole help text of a verb (or of the program).</summary>
    public static string Text(Command command)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        text.WriteLine("Description:");
        text.WriteLine(Pad(command.Description ?? ""));
        text.WriteLine();
        text.WriteLine("Usage:");
        text.WriteLine(Pad(UsageLine(command)));
        Section(text, "Arguments:", command.Arguments.Where(a => !a.Hidden).Select(a => ($"<{a.Name}>", a.Description ?? "")));
        Section(text, "Options:", Options(command).Select(o => (Label(o), Describe(o))));
        Section(text, "Commands:", command.Subcommands.Where(c => !c.Hidden).Select(c => (c.Name, c.Description ?? "")));
        return text.ToString();
    }

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.Write(Text(parseResult.CommandResult.Command));
        return 0;
    }

    // The verb's own options, then the help option the program gives every verb.
    private static IEnumerable<Option> Options(Command command)
    {
        var own = command.Options.Where(o => !o.Hidden && o is not HelpOption);
        var help = command.Parents.OfType<Command>().Append(command).SelectMany(c => c.Options).OfType<HelpOption>().Take(1);
        return own.Concat(help);
    }

    private static string Label(Option option)
    {
        var names = option.Aliases.Order(StringComparer.Ordinal).Append(option.Name);
        var label = string.Join(", ", names);
        var flag = option.ValueType == typeof(bool) || option is HelpOption or VersionOption;
        return flag ? label : $"{label} <{option.HelpName ?? option.Name.TrimStart('-')}>";
    }

    private static string Describe(Option option)
    {
        var text = option.Description ?? "";
        if (option.Required)
        {
            text += " (required)";
        }
        if (option.HasDefaultValue && option.ValueType != typeof(bool) && option.GetDefaultValue() is { } value)
        {
            text += $" [default: {Convert.ToString(value, CultureInfo.InvariantCulture)}]";
        }
        return text;
    }

    private static void Section(StringWriter text, string title, IEnumerable<(string Left, string Right)> rows)
    {
        var list = rows.ToList();
        if (list.Count == 0)
        {
            return;
        }
        var width = list.Max(r => r.Left.Length) + Indent;
        text.WriteLine();
        text.WriteLine(title);
        foreach (var (left, right) in list)
        {
            text.WriteLine(Pad(left.PadRight(width) + right));
        }
    }

    private static string Pad(string line) => new string(' ', Indent) + line;
}
