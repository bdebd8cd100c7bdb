using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.Replay;
using Ferrovane.Desktop.Window;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Services.Ads;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Settings;
using Ferrovane.Tools;
using Ferrovane.Tools.Dev;
using Ferrovane.Tools.Replay;

namespace Ferrovane.Desktop;

/// <summary>
/// Wires the game together: the services for the data folder (with the desktop platform), the game's
/// scene registry, and a host that starts in scene 0. The window verbs then open a window around it.
/// </summary>
public sealed class GameApp : IDisposable
{
    private readonly DesktopServices services;

    private GameApp(DesktopServices services, GameHost host, RunTaps taps)
    {
        this.services = services;
        Host = host;
        Taps = taps;
    }

    public GameHost Host { get; }

    /// <summary>The tapes the host's services go through, and the recorder of mission runs.</summary>
    public RunTaps Taps { get; }
    public DesktopPlatform Platform => services.Platform;
    public IDebugLog Log => services.Log;
    public ServiceSession Session => services.Session;
    public string DataDir => services.DataDir;

    /// <summary>The scenes by build index: the game's, with the development check scene as 0 when asked.</summary>
    public static SceneRegistry CreateRegistry(bool placeholder)
    {
        var registry = GameScenes.CreateRegistry();
        if (placeholder)
        {
            registry.Register(0, new PlaceholderScene());
            registry.Register(IconSheetScene.BuildIndex, new IconSheetScene());
        }
        return registry;
    }

    /// <summary>Starts the services and a host whose first step loads scene 0 (or the scene given).</summary>
    public static GameApp Create(AppOptions options, BootstrapOptions bootstrap, int firstScene = 0)
    {
        var services = DesktopServices.Start(options, bootstrap);
        try
        {
            var taps = new RunTaps(services.Session.Services);
            var host = new GameHost(CreateRegistry(options.Placeholder), taps.Services)
            {
                // A mission whose content is broken is never opened: the player is told and stays in mission selection.
                FallbackScene = SceneIndex.LevelSelection,
            };
            host.LoadScene(firstScene);
            return new GameApp(services, host, taps);
        }
        catch
        {
            services.Dispose();
            throw;
        }
    }

    /// <summary>The game in a window until it is closed (or, for smoke runs, for some seconds). Returns the process exit code.</summary>
    public static int RunWindow(AppOptions options, double? quitAfterSeconds = null)
    {
        return StartGuard.Run(() =>
        {
            if (DisplayCheck.Problem() is { } noDisplay)
            {
                throw new WindowUnavailableException(noDisplay);
            }
            // The showroom's trains are read now, so a broken trains file is named before any window opens.
            _ = Ferrovane.Game.State.TrainTable.Count;
            using var app = Create(options, new BootstrapOptions { DataDir = options.DataDir, Args = options.SettingArgs, LogToFile = true });
            var store = new WindowStateStore(app.DataDir, app.Log);
            var replays = new ReplayFolder(app.DataDir);
            // The ghost's track is played before the recorder starts the run, so that it is none of the run.
            using var ghost = new GhostRider(app.Host, replays, app.Log);
            using var recorder = new WindowRecorder(app.Host, app.Taps.Recorder, replays, app.Log, options.Content);
            using var window = GameWindow.Open(app.Host, app.Platform, app.Session.AdScreen, app.Log, app.DataDir, new WindowOptions { State = store.Load(), Recorder = recorder });
            using var signals = QuitSignals.For(app.Platform, app.Log);
            store.Save(window.Run(quitAfterSeconds));
            return 0;
        });
    }

    public void Dispose() => services.Dispose();
}
