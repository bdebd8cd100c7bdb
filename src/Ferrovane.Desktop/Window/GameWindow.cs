using System.Diagnostics;
using Ferrovane.Desktop.Audio;
using Ferrovane.Desktop.Controls;
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.Ui;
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
/// drawn frame), one draw after them, keys and the gamepad sampled before them, audio following the game's
/// state. F1 shows the help screen (the game stands still behind it), F11 or Alt+Enter toggles full screen,
/// F12 saves a screenshot into the data folder. Losing focus pauses a mission. Everything raylib
/// loads is unloaded in <see cref="Dispose"/>, in the reverse order.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int AllocationReportFrames = 1800;

    private readonly GameHost host;
    private readonly DesktopPlatform platform;
    private readonly IDebugLog log;
    private readonly string dataDir;
    private readonly InputLatch latch = new();
    private readonly GamepadLatch padLatch = new();
    private readonly GamepadMapper pad = new();
    private readonly FocusPause focusPause;
    private readonly PlayerControls controls;
    private readonly ControlsOverlay controlsScreen;
    private IReadOnlyList<ControlEntry>? catalogue;
    private readonly Action<string> setClipboard = Raylib.SetClipboardText;
    private readonly FixedStepClock clock;
    private readonly WindowMode mode;
    private readonly FramePainter painter;
    private readonly AudioBackend audio;
    private bool wasBlocked;
    private int raylibShots;
    private bool disposed;

    private GameWindow(GameHost host, DesktopPlatform platform, AdScreen? ads, IDebugLog log, string dataDir, WindowOptions options)
    {
        this.host = host;
        this.platform = platform;
        this.log = log;
        this.dataDir = dataDir;
        clock = new FixedStepClock(host.Time.FixedDelta);
        mode = new WindowMode(options.State);
        painter = new FramePainter(log, options.FontFolder, platform.Toasts, ads);
        audio = AudioBackend.Open(log, options.Audio);
        focusPause = new FocusPause();
        controls = new PlayerControls(host, dataDir, log, platform.Toasts.Enqueue);
        controlsScreen = new ControlsOverlay(painter.Ui, new ControlsScreen(controls.Save));
        painter.Controls = controlsScreen;
        host.SceneLoaded += HookControlsButton;
        HookControlsButton(host.Scene);
    }

    public FramePainter Painter => painter;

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
            host.Graphics.RenderScale = RenderScaleRow.Share(host.Services.Prefs.GetInt(PrefKeys.RenderScale));
            var renderer = RaylibLog.Renderer ?? "";
            log.Log($"window: {(samples > 0 ? $"{samples}x multisampling" : "no multisampling")} on '{renderer}'");
            var software = renderer.Length > 0 ? Multisampling.IsSoftware(renderer) : options.State.SoftwareRenderer;
            var seen = options with { State = options.State with { SoftwareRenderer = software } };
            var window = new GameWindow(host, platform, ads, log, dataDir, seen);
            window.mode.Restore();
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
        var frames = 0;
        var allocatedAtMark = GC.GetAllocatedBytesForCurrentThread();
        while (!Raylib.WindowShouldClose() && !platform.QuitRequested)
        {
            if (++frames % AllocationReportFrames == 0)
            {
                // A diagnostic for the log: what the loop (game steps included) allocates per frame.
                var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtMark;
                log.Log($"window: {allocated / AllocationReportFrames} bytes allocated per frame over the last {AllocationReportFrames} frames");
                allocatedAtMark = GC.GetAllocatedBytesForCurrentThread();
            }
            if (quitAfterSeconds is double limit && timer.Elapsed.TotalSeconds >= limit)
            {
                platform.Quit();
            }
            var now = timer.Elapsed.TotalSeconds;
            var dt = now - last;
            last = now;
            Frame(dt);
        }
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

    private void Frame(double dt)
    {
        platform.DrainClipboard(setClipboard);
        padLatch.Sample(GamepadFeeder.Sample());
        var layout = Layout();
        var blocked = false;
        if (painter.Ads is { } ads)
        {
            ads.Update(dt, layout);
            blocked = ads.Blocking;
        }
        var editing = controlsScreen.Screen.IsOpen;
        if (editing)
        {
            controlsScreen.Update(layout, padLatch.PressedNow);
        }
        var screenshot = WindowKeys(blocked || editing);
        blocked |= painter.Help.IsOpen || editing;
        focusPause.Update(host, Raylib.IsWindowFocused());
        // Sampled even behind an advert, so the latch knows what is held when the advert goes.
        InputFeeder.Sample(latch, layout);
        if (blocked != wasBlocked)
        {
            // Keys and buttons held across an advert stay hidden from the game until let go.
            latch.SuppressAll();
            padLatch.SuppressHeld();
            host.Input.Blocked = blocked;
            clock.Reset();
            wasBlocked = blocked;
        }
        if (!blocked)
        {
            Step(dt);
        }
        platform.Toasts.Advance((float)dt);
        audio.Update(host.Audio, blocked);
        Raylib.BeginDrawing();
        painter.Paint(host, Layout());
        if (screenshot)
        {
            SaveScreenshot();
        }
        Raylib.EndDrawing();
        if (screenshot)
        {
            RemoveRaylibCopy();
        }
    }

    /// <summary>raylib's own F12 copy (screenshot000.png, 001, ...) duplicates ours; it is removed from the data folder.</summary>
    private void RemoveRaylibCopy()
    {
        var copy = Path.Combine(dataDir, $"screenshot{raylibShots++:000}.png");
        try
        {
            if (File.Exists(copy) && DateTime.UtcNow - File.GetLastWriteTimeUtc(copy) < TimeSpan.FromSeconds(10))
            {
                File.Delete(copy);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"could not remove {copy}: {e.Message}");
        }
    }

    private void Step(double dt)
    {
        var steps = clock.Advance(dt);
        for (var i = 0; i < steps; i++)
        {
            latch.ApplyTo(host.Input);
            pad.Apply(host, padLatch.Take());
            host.Step();
        }
    }

    /// <summary>The window's own keys: help, full screen and screenshot. They are kept from the game.</summary>
    private bool WindowKeys(bool advertShowing)
    {
        HelpKeys(advertShowing);
        var altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter) && InputFeeder.AltDown();
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter)
        {
            mode.Toggle();
            latch.Suppress(altEnter ? Key.Enter : Key.F11);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            latch.Suppress(Key.F12);
            return true;
        }
        return false;
    }

    /// <summary>F1 or the gamepad's Back opens and closes the help screen; Esc or B closes it too.</summary>
    private void HelpKeys(bool advertShowing)
    {
        var help = painter.Help;
        var toggle = Raylib.IsKeyPressed(KeyboardKey.F1) || (padLatch.PressedNow & PadButtons.Back) != 0;
        var close = Raylib.IsKeyPressed(KeyboardKey.Escape) || (padLatch.PressedNow & PadButtons.B) != 0;
        if (Raylib.IsKeyPressed(KeyboardKey.F1))
        {
            latch.Suppress(Key.F1);
        }
        if (help.IsOpen && (toggle || close))
        {
            help.Close();
            latch.Suppress(Key.Escape);
        }
        else if (!help.IsOpen && toggle && !advertShowing)
        {
            help.Open(host);
        }
    }

    private void SaveScreenshot()
    {
        var path = ScreenCapture.NextPath(dataDir, DateTime.Now);
        if (ScreenCapture.Save(path, log))
        {
            log.Log($"screenshot saved to {path}");
            platform.ShowToast($"Screenshot saved to {path}");
        }
        else
        {
            platform.ShowToast("The screenshot could not be saved");
        }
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
        controls.Dispose();
        audio.Dispose();
        painter.Dispose();
        Raylib.CloseWindow();
    }
}
