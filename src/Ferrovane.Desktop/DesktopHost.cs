using Ferrovane.Desktop.Bench;
using Ferrovane.Desktop.Replay;
using Ferrovane.Tools;
using Ferrovane.Tools.Bench;
using Ferrovane.Tools.Cli;

namespace Ferrovane.Desktop;

/// <summary>The program's window for the command line: the game itself, screenshots and the bench's window probes.</summary>
public sealed class DesktopHost : IWindowHost
{
    public int RunGame(AppOptions options, double? quitAfterSeconds) => GameApp.RunWindow(options, quitAfterSeconds);

    public int Screenshot(AppOptions options, ScreenshotRequest request, TextWriter output) => ScreenshotRun.Run(options, request, output);

    public int Watch(AppOptions options, WatchRequest request, TextWriter output) => WatchRun.Run(options, request, output);

    public int RunProbe(AppOptions options, BenchOptions bench) => WindowProbes.Run(options, bench);
}
