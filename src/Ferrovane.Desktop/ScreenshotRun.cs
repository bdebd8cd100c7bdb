using Ferrovane.Desktop.Replay;
using Ferrovane.Desktop.Window;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Services.Ads;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Settings;
using Ferrovane.Tools;
using Ferrovane.Tools.Cli;
using Ferrovane.Tools.Dev;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Replay;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Desktop;

/// <summary>
/// The screenshot verb: a scene after some logic frames, or a mission played by a policy exactly as
/// simulate plays it, drawn in a real window and saved as a PNG; in a fresh data folder unless one is given.
/// </summary>
public static class ScreenshotRun
{
    public static int Run(AppOptions options, ScreenshotRequest request, TextWriter output)
    {
        var temp = options.DataDir == null ? Directory.CreateTempSubdirectory("ferrovane-shot-").FullName : null;
        try
        {
            return StartGuard.Run(() => request.Mission == null ? Scene(options, request, temp, output) : Mission(options, request, temp, output));
        }
        finally
        {
            if (temp != null)
            {
                // Scene and Mission have disposed their window and services by now, so the folder
                // goes after its users. A folder given by the caller leaves temp null and is not
                // deleted.
                Directory.Delete(temp, true);
            }
        }
    }

    private static int Scene(AppOptions options, ScreenshotRequest request, string? temp, TextWriter output)
    {
        var sample = request.AdSample;
        var bootstrap = Bootstrap(options, temp) with
        {
            Args = sample == null ? options.SettingArgs : [.. options.SettingArgs, .. AdSample.SettingArgs],
            AutoPlayAds = sample == null,
        };
        using var app = GameApp.Create(options, bootstrap, request.Scene);
        // As in the game: the replay buttons work (a picture of the Replays screen lists the data folder's runs).
        using var recorder = new WindowRecorder(app.Host, app.Taps.Recorder, new ReplayFolder(app.DataDir), app.Log, options.Content);
        using var window = GameWindow.Open(app.Host, app.Platform, app.Session.AdScreen, app.Log, app.DataDir, Window(request) with { Recorder = recorder });
        app.Host.Step(request.Frames);
        TapKeys(app.Host, window, request);
        ApplyLook(app.Host, request);
        if (sample != null)
        {
            AdSample.Show(app.Session, sample);
        }
        if (!window.Capture(request.Out))
        {
            return 1;
        }
        output.WriteLine($"saved {Path.GetFullPath(request.Out)} (scene {request.Scene} after {request.Frames} frames)");
        return 0;
    }

    private static int Mission(AppOptions options, ScreenshotRequest request, string? temp, TextWriter output)
    {
        using var services = DesktopServices.Start(options, Bootstrap(options, temp));
        var saved = false;
        SimulationResult result;
        try
        {
            // As in the game, a mission with a record run in the data folder's replays/ has its ghost.
            GhostRider? ghost = null;
            var simulate = request.ToSimulate().ToOptions() with { Prepare = host => ghost = new GhostRider(host, new ReplayFolder(services.DataDir), services.Log) };
            result = MissionSimulator.Run(simulate, services.Session.Services, host =>
            {
                ghost?.Dispose();
                using var window = GameWindow.Open(host, services.Platform, services.Session.AdScreen, services.Log, services.DataDir, Window(request));
                TapKeys(host, window, request);
                ApplyLook(host, request);
                saved = window.Capture(request.Out);
            });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"screenshot: {e.Message}");
            return 1;
        }
        if (!saved)
        {
            return 1;
        }
        output.WriteLine($"saved {Path.GetFullPath(request.Out)}: {SimulateRunner.Summary(result)}");
        return 0;
    }

    /// <summary>Each key down for one frame and up for one; F1 opens the help screen as in the window.</summary>
    private static void TapKeys(GameHost host, GameWindow window, ScreenshotRequest request)
    {
        foreach (var key in request.Keys)
        {
            // Checked afresh for each key, since an earlier one may have opened or closed the
            // screen. Keys taken here, and F1 below, step no logic frames.
            if (window.Controls.IsOpen)
            {
                // The Controls screen takes the keys itself, as in the window.
                window.Controls.Press(key);
                continue;
            }
            if (key == Key.F1)
            {
                window.OpenHelp();
                continue;
            }
            host.Input.Tap(key);
            host.Step(2);
        }
    }

    /// <summary>
    /// Run makes temp exactly when DataDir is null, so one of the two is always set.
    /// </summary>
    private static BootstrapOptions Bootstrap(AppOptions options, string? temp) => new()
    {
        DataDir = options.DataDir ?? temp,
        Args = options.SettingArgs,
        InlineDispatch = true,
        AutoPlayAds = true,
        PushPollInterval = TimeSpan.Zero,
    };

    private static WindowOptions Window(ScreenshotRequest request) => new()
    {
        Audio = false,
        FitFirstWindow = false,
        State = request.Size is var (w, h) ? new WindowState { Width = w, Height = h, VSync = false } : new WindowState { VSync = false },
    };

    /// <summary>
    /// An override left out keeps the value the settings gave.
    /// </summary>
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
}
