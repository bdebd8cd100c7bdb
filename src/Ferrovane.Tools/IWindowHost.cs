using Ferrovane.Tools.Bench;
using Ferrovane.Tools.Cli;

namespace Ferrovane.Tools;

/// <summary>
/// What only the program with a window can do. The program hands its host to the command line, which
/// runs every other verb headless; the tools never reference the window's library themselves.
/// </summary>
public interface IWindowHost
{
    /// <summary>The game in a window until it is closed (or, for smoke runs, for some seconds). Returns the process exit code.</summary>
    int RunGame(AppOptions options, double? quitAfterSeconds);

    /// <summary>The screenshot verb: the scene or mission drawn in a real window and saved as a PNG.</summary>
    int Screenshot(AppOptions options, ScreenshotRequest request, TextWriter output);

    /// <summary>The watch verb: a replay played in a window with its controls (or one picture of it).</summary>
    int Watch(AppOptions options, WatchRequest request, TextWriter output);

    /// <summary>One of the bench's window probes (the child processes the bench starts for its window figures).</summary>
    int RunProbe(AppOptions options, BenchOptions bench);
}
