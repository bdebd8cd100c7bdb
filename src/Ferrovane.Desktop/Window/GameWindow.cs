using System.Diagnostics;
using Ferrovane.Desktop.Audio;
using Ferrovane.Desktop.Controls;
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;
using Ferrovane.Game.Scenes;
using Ferrovane.Services.Ads;
using Ferrovane.Tools;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// The raylib window around a game host: fixed 60 Hz logic steps driven by real time (at most four per
/// drawn frame), one draw after them, then a wait that holds the frames to the rate cap the player chose,
/// with the 3D resolution on Auto set from each frame's time (<see cref="FrameBudget"/>); keys and the
/// gamepad sampled before the steps, audio following the game's state. F1 shows the help screen (the game
/// stands still behind it), F11 or Alt+Enter toggles full screen, F12 saves a screenshot into the data
/// folder. Losing focus pauses a mission. Everything raylib loads is unloaded in <see cref="Dispose"/>, in the reverse order.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly GameHost host;
    private readonly DesktopPlatform platform;
    private readonly IDebugLog log;
    private readonly WindowInput input;
    private readonly HelpKeys help;
    private readonly FullScreenKeys fullScreen;
    private readonly ScreenshotKey screenshot;
    private readonly FocusPause focusPause = new();
    private readonly PlayerControls controls;
    private readonly ControlsOverlay controlsScreen;
    private IReadOnlyList<ControlEntry>? catalogue;
    private readonly Action<string> setClipboard = Raylib.SetClipboardText;
    private readonly WindowMode mode;
    private readonly FramePainter painter;
    private readonly AudioBackend audio;
    private readonly Replay.WindowRecorder? recorder;
    private readonly Replay.ReplayButtons? replayButtons;

    /// <summary>Whether the swap waits for the display's refresh: vertical sync asked of a graphics card (a software renderer presents without it).</summary>
    private readonly bool vsyncPaced;
    private bool disposed;

    private GameWindow(GameHost host, DesktopPlatform platform, AdScreen? ads, IDebugLog log, string dataDir, WindowOptions options)
    {
        this.host = host;
        this.platform = platform;
        this.log = log;
        mode = new WindowMode(options.State, options.FitFirstWindow);
        SoftwareRenderer = options.State.SoftwareRenderer == true;
        vsyncPaced = options.State.VSync && !SoftwareRenderer;
        painter = new FramePainter(log, options.FontFolder, platform.Toasts, ads);
        audio = AudioBackend.Open(log, options.Audio, PackMissions.WrittenMusic());
        recorder = options.Recorder;
        input = new WindowInput(host);
        help = new HelpKeys(painter.Help, host, input, FrameKeys.Instance);
        fullScreen = new FullScreenKeys(FrameKeys.Instance, mode.Toggle, input.Suppress);
        screenshot = new ScreenshotKey(dataDir, log, platform, FrameKeys.Instance, input.Suppress, recorder);
        controls = new PlayerControls(host, dataDir, log, platform.Toasts.Enqueue);
        controlsScreen = new ControlsOverlay(painter.Ui, new ControlsScreen(controls.Save));
        painter.Controls = controlsScreen;
        if (recorder != null)
        {
            painter.Replays = new Replay.ReplaysOverlay(painter.Ui, e => Replay.WatchLauncher.Start(e.Path, recorder.Content, log));
            replayButtons = new Replay.ReplayButtons(host, recorder, painter.Replays, log);
        }
        host.SceneLoaded += HookControlsButton;
        HookControlsButton(host.Scene);
    }

    public FramePainter Painter => painter;

    /// <summary>Whether the window draws through a software renderer (as its GL renderer's name says).</summary>
    public bool SoftwareRenderer { get; }

    /// <summary>Opens the help screen for the screen on show (as F1 does).</summary>
    public void OpenHelp() => painter.Help.Open(host);

    /// <summary>The Controls screen (opened from Settings with K).</summary>
    public ControlsScreen Controls => controlsScreen.Screen;

    /// <summary>Opens the Controls screen with every action of every screen (the list is read from the screens once).</summary>
    public void OpenControls()
    {
        catalogue ??= ControlCatalogue.Build(GameScenes.CreateRegistry(), host.Services);
        controlsScreen.Screen.Open(catalogue, controls.Bindings);
    }

    private void HookControlsButton(Scene scene)
    {
        if (scene?.FindAny(SettingsNames.ControlsButton)?.GetComponent<Button>() is { } b)
        {
            b.Clicked += OpenControls;
        }
    }

    /// <summary>Opens the window; throws when raylib cannot make one (no display).</summary>
    public static GameWindow Open(GameHost host, DesktopPlatform platform, AdScreen? ads, IDebugLog log, string dataDir, WindowOptions options)
    {
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            throw new WindowUnavailableException(noDisplay);
        }
        RaylibLog.Attach(log);
        var samples = Multisampling.Samples(host.Services.Prefs.GetInt(PrefKeys.Multisampling), options.State.SoftwareRenderer);
        var flags = ConfigFlags.ResizableWindow;
        if (samples > 0)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        if (options.State.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        // raylib saves its own copy of the screen on F12 into the folder current at start-up: make that the data folder.
        var workingDir = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(dataDir);
        try
        {
            Raylib.InitWindow(Math.Min(options.State.Width, WindowState.DefaultWidth), Math.Min(options.State.Height, WindowState.DefaultHeight), "Ferrovane");
        }
        finally
        {
            Directory.SetCurrentDirectory(workingDir);
        }
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened: no display or no OpenGL 3.3 (try xvfb-run)");
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowState.MinWidth, WindowState.MinHeight);
            WindowIcon.Apply();
            host.Graphics.Multisampling = samples;
            RenderScaleRow.Apply(host.Graphics, host.Services.Prefs.GetInt(PrefKeys.RenderScale));
            host.Graphics.FrameRateCap = FrameRateRow.Read(host.Services.Prefs.GetInt(PrefKeys.FrameRateCap));
            var renderer = RaylibLog.Renderer ?? "";
            log.Log($"window: {(samples > 0 ? $"{samples}x multisampling" : "no multisampling")} on '{renderer}'");
            var software = renderer.Length > 0 ? Multisampling.IsSoftware(renderer) : options.State.SoftwareRenderer;
            var seen = options with { State = options.State with { SoftwareRenderer = software } };
            var window = new GameWindow(host, platform, ads, log, dataDir, seen);
            window.mode.Restore();
            RaylibLog.StartupOver();
            return window;
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>Plays until the window is closed or the game quits (or the time given runs out); returns what to remember of the window.</summary>
    public WindowState Run(double? quitAfterSeconds = null)
    {
        var timer = Stopwatch.StartNew();
        var last = timer.Elapsed.TotalSeconds;
        var allocation = new AllocationReport(log);
        var budget = new FrameBudget(host.Graphics, host.Services.Settings, log, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), vsyncPaced, SoftwareRenderer);
        void Loaded(Scene _) => budget.SceneLoaded();
        host.SceneLoaded += Loaded;
        while (!Raylib.WindowShouldClose() && !platform.QuitRequested)
        {
            allocation.Tick();
            if (quitAfterSeconds is double limit && timer.Elapsed.TotalSeconds >= limit)
            {
                platform.Quit();
            }
            var now = timer.Elapsed.TotalSeconds;
            var dt = now - last;
            last = now;
            Frame(dt);
            budget.FrameDone((timer.Elapsed.TotalSeconds - now) * 1000.0, painter.Scene.LastFrame.Vertices > 0);
            budget.Pace(timer);
        }
        host.SceneLoaded -= Loaded;
        log.Log("window closing");
        return mode.ToSave();
    }

    /// <summary>
    /// Draws the host as it stands (no logic steps) and saves the picture; for the screenshot command.
    /// The first frames upload and warm up; the two after them are measured (they should allocate nothing).
    /// </summary>
    public bool Capture(string path)
    {
        for (var i = 0; i < 3; i++)
        {
            DrawOnly();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawOnly();
        DrawOnly();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var s = painter.Scene.LastFrame;
        log.Log($"steady frames: {allocated} bytes allocated in 2 frames; {s.MeshesDrawn} meshes drawn, {s.MeshesCulled} culled, {s.DrawCalls} draw calls, {s.Particles} particles");
        Raylib.BeginDrawing();
        painter.Paint(host, Layout());
        var saved = ScreenCapture.Save(path, log);
        Raylib.EndDrawing();
        return saved;
    }

    private void DrawOnly()
    {
        Raylib.BeginDrawing();
        painter.Paint(host, Layout());
        Raylib.EndDrawing();
    }

    /// <summary>One drawn frame: the window's own keys, then the game's steps (unless something covers it), audio, and one draw of the layout worked out once.</summary>
    private void Frame(double dt)
    {
        platform.DrainClipboard(setClipboard);
        input.SamplePad();
        input.SampleEvents();
        var layout = Layout();
        var advert = false;
        var advertTookInput = false;
        if (painter.Ads is { } ads)
        {
            advertTookInput = ads.Update(dt, layout, input.Tapped);
            advert = ads.Blocking;
        }
        var editing = controlsScreen.Screen.IsOpen;
        if (editing)
        {
            controlsScreen.Update(layout, input.PadPressedNow);
        }
        if (painter.Replays is { IsOpen: true } replays)
        {
            replays.Update(layout, input.Suppress);
            editing = true;
        }
        help.Update(advert || editing);
        fullScreen.Update();
        screenshot.Update();
        if (focusPause.Update(host, Raylib.IsWindowFocused()))
        {
            recorder?.FocusPaused();
        }
        input.SampleKeys(layout);
        if (advertTookInput)
        {
            // One press does one thing: the Escape or click that left the advert is not the game's too.
            input.TakenByAdvert();
        }
        var blocked = advert || editing || painter.Help.IsOpen;
        input.Step(dt, blocked, byAdvert: advert && !editing && !painter.Help.IsOpen);
        platform.Toasts.Advance((float)dt);
        audio.Update(host.Audio, blocked);
        Raylib.BeginDrawing();
        painter.Paint(host, layout);
        screenshot.SaveDrawn();
        Raylib.EndDrawing();
        screenshot.RemoveRaylibCopy();
    }

    private static CanvasLayout Layout() => CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        host.SceneLoaded -= HookControlsButton;
        replayButtons?.Dispose();
        controls.Dispose();
        input.Dispose();
        audio.Dispose();
        painter.Dispose();
        Raylib.CloseWindow();
    }
}
