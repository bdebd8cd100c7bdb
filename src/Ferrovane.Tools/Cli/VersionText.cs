using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Ferrovane.Tools.Cli;

/// <summary>--version: the program's version and the commit it was built from, as the build stamped them.</summary>
public sealed class VersionText : SynchronousCommandLineAction
{
    /// <summary>"ferrovane 1.0.0, commit 0123abcd4567" (or "commit unknown" when built outside the repository).</summary>
    public static string Describe(Assembly program) =>
        Describe(program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0");

    /// <summary>The text for an informational version stamp ("1.0.0+0123abcd...").</summary>
    public static string Describe(string stamp)
    {
        var plus = stamp.IndexOf('+');
        var version = plus < 0 ? stamp : stamp[..plus];
        var commit = plus < 0 ? "unknown" : stamp[(plus + 1)..];
        return $"ferrovane {version}, commit {(commit.Length > 12 ? commit[..12] : commit)}";
    }

    public static void Install(RootCommand root)
    {
        foreach (var option in root.Options.OfType<VersionOption>())
        {
            option.Action = new VersionText();
        }
    }

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(Describe(Assembly.GetEntryAssembly() ?? typeof(VersionText).Assembly));
        return 0;
    }
}
