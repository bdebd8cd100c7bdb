/*
 * Runs the command-line app with a DesktopHost and returns its result as the exit code.
 */
using Ferrovane.Tools.Cli;

namespace Ferrovane.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLineApp.Run(args, new DesktopHost());
}
