using Ferrovane.Desktop.Window;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Tools;
using Ferrovane.Tools.Cli;
using Ferrovane.Tools.Replay;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// The watch verb: a replay read as outside data and refused with its reason when it is not for this build
/// and content, then played in a window of its own on a save of its own (the player's files are never touched).
/// </summary>
public static class WatchRun
{
    public static int Run(AppOptions options, WatchRequest request, TextWriter output) => StartGuard.Run(() =>
    {
        var read = ReplayFiles.Read(request.File);
        if (read.File is not { } replay)
        {
            Console.Error.WriteLine($"watch: {read.Fault}");
            return 1;
        }
        if (ReplayCompatibility.Problem(replay) is { } problem)
        {
            Console.Error.WriteLine($"watch: {request.File}: {problem}");
            return 1;
        }
        var temp = Directory.CreateTempSubdirectory("ferrovane-watch-").FullName;
        try
        {
            using var services = DesktopServices.Start(options with { DataDir = temp }, new BootstrapOptions
            {
                DataDir = temp,
                Args = options.SettingArgs,
                InlineDispatch = true,
                PushPollInterval = TimeSpan.Zero,
            });
            var mission = MissionChoice.Find(replay.Mission)!;
            var trace = TraceOf(replay, mission, services);
            var player = new ReplayPlayer(replay, mission, GameScenes.CreateRegistry(), services.Session.Services);
            using var window = GameWindow.Open(player.Host, services.Platform, null, services.Log, temp, new WindowOptions { Audio = false });
            var watch = new WatchWindow(window.Painter, player, trace, request.Camera);
            return watch.Run(request, output);
        }
        finally
        {
            Directory.Delete(temp, true);
        }
    });

    /// <summary>The whole run's debrief, from one play through before watching starts.</summary>
    private static DebriefTrace TraceOf(ReplayFile replay, Game.State.MissionInfo mission, DesktopServices services)
    {
        var driver = ReplayDriver.Start(replay, mission, GameScenes.CreateRegistry(), services.Session.Services);
        driver.RunTo(replay.Length);
        return DebriefTrace.Of(driver.Host);
    }
}
