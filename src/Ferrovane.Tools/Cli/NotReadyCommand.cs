using System.CommandLine;

namespace Ferrovane.Tools.Cli;

/// <summary>A verb whose work is still to come: it parses its options and says it is not ready (exit code 2).</summary>
public static class NotReadyCommand
{
    public const int ExitCode = 2;

    public static int Report(string verb)
    {
        Console.Error.WriteLine($"{verb}: not ready yet in this build");
        return ExitCode;
    }
}
