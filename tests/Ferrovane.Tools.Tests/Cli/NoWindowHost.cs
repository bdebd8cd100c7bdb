using Ferrovane.Tools;
using Ferrovane.Tools.Bench;
using Ferrovane.Tools.Cli;

namespace Ferrovane.Tools.Tests.Cli;

/// <summary>A host for command-line tests that must never open a window: reaching it fails the test.</summary>
public sealed class NoWindowHost : IWindowHost
{
    public int RunGame(AppOptions options, double? quitAfterSeconds) => throw new InvalidOperationException("the test opened the game window");

    public int Screenshot(AppOptions options, ScreenshotRequest request, TextWriter output) => throw new InvalidOperationException("the test took a screenshot");

    public int Watch(AppOptions options, WatchRequest request, TextWriter output) => throw new InvalidOperationException("the test watched a replay");

    public int RunProbe(AppOptions options, BenchOptions bench) => throw new InvalidOperationException("the test started a window probe");
}
