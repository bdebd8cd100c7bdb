using Ferrovane.Desktop.Cli;
using Ferrovane.Desktop.Dev;
using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.Window;
using Ferrovane.Engine;
using Ferrovane.Game;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Storage;

namespace Ferrovane.Desktop;

/// <summary>
/// Wires the game together: the services for the data folder (with the desktop platform), the game's
/// scene registry, and a host that starts in scene 0. The window verbs then open a window around it.
/// </summary>
public sealed class GameApp : IDisposable
{
    private readonly ServiceSession session;

    private GameApp(ServiceSession session, DesktopPlatform platform, IDebugLog log, GameHost host)
    {
        this.session = session;
        Platform = platform;
        Log = log;
        Host = host;
    }

    public GameHost Host { get; }
    public DesktopPlatform Platform { get; }
    public IDebugLog Log { get; }
    public ServiceSession Session => session;
    public string DataDir => session.DataDir;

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
        // The platform needs a log before the services exist; it moves to the services' log (console and file) once they do.
        var console = new ConsoleLog(options.Verbose);
        var relay = new RelayLog(console);
        var platform = new DesktopPlatform(relay);
        var session = ServiceBootstrap.Create(bootstrap, platform, console);
        relay.SwitchTo(session.Services.Log);
        try
        {
            var host = new GameHost(CreateRegistry(options.Placeholder), session.Services);
            host.LoadScene(firstScene);
            return new GameApp(session, platform, session.Services.Log, host);
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    /// <summary>The game in a window until it is closed (or, for smoke runs, for some seconds). Returns the process exit code.</summary>
    public static int RunWindow(AppOptions options, double? quitAfterSeconds = null)
    {
        return Guard(() =>
        {
            using var app = Create(options, new BootstrapOptions { DataDir = options.DataDir, Args = options.SettingArgs, LogToFile = true });
            var store = new WindowStateStore(app.DataDir, app.Log);
            using var window = GameWindow.Open(app.Host, app.Platform, app.Session.AdScreen, app.Log, app.DataDir, new WindowOptions { State = store.Load() });
            store.Save(window.Run(quitAfterSeconds));
            return 0;
        });
    }

    /// <summary>Renders a scene after some logic frames into a PNG, in a fresh data folder unless one is given.</summary>
    public static int RunScreenshot(AppOptions options, ScreenshotRequest request)
    {
        var temp = options.DataDir == null ? Directory.CreateTempSubdirectory("ferrovane-shot-").FullName : null;
        try
        {
            return Guard(() =>
            {
                var sample = request.AdSample;
                var bootstrap = new BootstrapOptions
                {
                    DataDir = options.DataDir ?? temp,
                    Args = sample == null ? options.SettingArgs : [.. options.SettingArgs, .. AdSample.SettingArgs],
                    InlineDispatch = true,
                    AutoPlayAds = sample == null,
                    PushPollInterval = TimeSpan.Zero,
                };
                using var app = Create(options, bootstrap, request.Scene);
                using var window = GameWindow.Open(app.Host, app.Platform, app.Session.AdScreen, app.Log, app.DataDir, new WindowOptions { Audio = false, State = ShotWindow(request) });
                app.Host.Step(request.Frames);
                ApplyLook(app.Host, request);
                if (sample != null)
                {
                    AdSample.Show(app.Session, sample);
                }
                if (!window.Capture(request.Out))
                {
                    return 1;
                }
                Console.WriteLine($"saved {Path.GetFullPath(request.Out)} (scene {request.Scene} after {request.Frames} frames)");
                return 0;
            });
        }
        finally
        {
            if (temp != null)
            {
                Directory.Delete(temp, true);
            }
        }
    }

    private static WindowState ShotWindow(ScreenshotRequest request) => request.Size is var (w, h)
        ? new WindowState { Width = w, Height = h, VSync = false }
        : new WindowState { VSync = false };

    private static void ApplyLook(GameHost host, ScreenshotRequest request)
    {
        if (request.Quality is int q)
        {
            host.Graphics.QualityLevel = q;
        }
        if (request.TextureLimit is int t)
        {
            host.Graphics.TextureLimit = t;
        }
    }

    /// <summary>Turns start-up faults into a message for the player and an exit code instead of a stack trace.</summary>
    private static int Guard(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (AlreadyRunningException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
        catch (ServiceStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (SceneBuildException e)
        {
            Console.Error.WriteLine($"a scene could not be built: {e.Message}");
            return 1;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    public void Dispose() => session.Dispose();
}
