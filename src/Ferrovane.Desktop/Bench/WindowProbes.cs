using Ferrovane.Engine.Core;
using Ferrovane.Game.State;
using Ferrovane.Game.Scenes;
using Ferrovane.Tools;
using Ferrovane.Tools.Bench;

namespace Ferrovane.Desktop.Bench;

/// <summary>The bench's child processes that need the window: the driving view, entering a mission through the loading screen (its scene built ahead or at the load, or beside a ghost), a bare window, and start-up.</summary>
internal static class WindowProbes
{
    public static int Run(AppOptions app, BenchOptions bench) => bench.Probe switch
    {
        "drive" => DriveProbe.Run(app, DriveScene(bench), bench.Seconds, bench.Quality, bench.RenderScale),
        "enter" => EnterProbe.Run(app, BenchScene.Of(bench.Scene ?? SceneIndex.Snow), ahead: true),
        "enter-pictures" => EnterProbe.Pictures(app, BenchScene.Of(bench.Scene ?? SceneIndex.Snow)),
        "enter-ghost" => EnterProbe.RunWithGhost(app, BenchScene.Of(bench.Scene ?? SceneIndex.Snow)),
        "enter-at-load" => EnterProbe.Run(app, BenchScene.Of(bench.Scene ?? SceneIndex.Snow), ahead: false),
        "bare" => BareProbe.Run(app, bench.Seconds),
        "startup" => StartupProbe.Run(app),
        _ => Unknown(bench.Probe!),
    };

    /// <summary>The mission named by --mission, in its own environment; else the first mission of the scene's.</summary>
    private static BenchScene DriveScene(BenchOptions bench) => bench.Mission is int number
        ? new BenchScene(MissionTable.Get(number).SceneIndex, $"mission.{number}", number)
        : BenchScene.Of(bench.Scene ?? SceneIndex.Snow);

    private static int Unknown(string probe)
    {
        Console.Error.WriteLine($"bench: unknown probe \"{probe}\"");
        return 1;
    }
}
