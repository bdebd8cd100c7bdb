using Ferrovane.Desktop;
using Ferrovane.Desktop.UI;
using Ferrovane.Desktop.Window;
using Ferrovane.Services.Ads;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Settings;
using Ferrovane.Tools;
using Ferrovane.Tools.Bench;
using Raylib_cs;

namespace Ferrovane.Desktop.Bench;

/// <summary>
/// Child process: starts as the game starts (services with their log file, the remembered window, sound)
/// and draws the first frame of scene 0; the parent times it from process start to the line this prints.
/// </summary>
internal static class StartupProbe
{
    public static int Run(AppOptions options)
    {
        var bootstrap = new Services.Bootstrap.BootstrapOptions { DataDir = options.DataDir, Args = options.SettingArgs, LogToFile = true };
        using var app = GameApp.Create(options, bootstrap);
        var store = new WindowStateStore(app.DataDir, app.Log);
        var state = store.Load() with { Width = ProbeApp.Width, Height = ProbeApp.Height };
        using var window = GameWindow.Open(app.Host, app.Platform, app.Session.AdScreen, app.Log, app.DataDir, new WindowOptions { State = state, FitFirstWindow = false });
        app.Host.Step();
        Raylib.BeginDrawing();
        window.Painter.Paint(app.Host, CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Raylib.EndDrawing();
        Console.Out.WriteLine(ProbeReport.Prefix + ProbeReport.FirstFrameLine);
        Console.Out.Flush();
        ProbeReport.Write("uptime_ms", (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        return 0;
    }
}
