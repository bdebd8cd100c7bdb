/*
 * Plays one replay in an open window, either as a live loop or as a single saved picture. Run
 * seeks first and then hands over to Watch or Picture, whose result WatchRun returns as its own.
 * Both render the player's host through Draw, but only Watch advances the player. The overlay
 * holds the same player and camera set that Draw reads, and it ends the loop through the leave
 * flag.
 */
using System.Diagnostics;
using Ferrovane.Desktop.UI;
using Ferrovane.Desktop.Window;
using Ferrovane.Tools.Cli;
using Ferrovane.Tools.Replay;
using Raylib_cs;

namespace Ferrovane.Desktop.Replay;

/// <summary>The loop of a replay being watched: its controls, the steps due at its speed, the run's scene drawn from the chosen view, the controls over it.</summary>
internal sealed class WatchWindow
{
    private readonly FramePainter painter;
    private readonly ReplayPlayer player;
    private readonly WatchCameras cameras = new();
    private readonly WatchOverlay overlay;
    private bool leave;

    public WatchWindow(FramePainter painter, ReplayPlayer player, DebriefTrace trace, int camera)
    {
        this.painter = painter;
        this.player = player;
        // The camera number is a count of steps from the starting view: 2 calls Next twice, while
        // 0 or less keeps the first view.
        for (var i = 0; i < camera; i++)
        {
            cameras.Next();
        }
        // Watch tests this flag only at the top of its loop, so the pass that sets it is still
        // advanced and drawn.
        overlay = new WatchOverlay(painter.Ui, player, cameras, trace, () => leave = true);
    }

    public int Run(WatchRequest request, TextWriter output)
    {
        if (request.At > 0)
        {
            player.SeekBy(request.At);
        }
        return request.Shot is { } shot ? Picture(shot, output) : Watch();
    }

    private int Watch()
    {
        var timer = Stopwatch.StartNew();
        var last = 0.0;
        while (!Raylib.WindowShouldClose() && !leave)
        {
            var now = timer.Elapsed.TotalSeconds;
            var layout = Layout();
            overlay.Update(layout);
            // Feeds the real seconds since the previous pass, about 0.016 at 60 frames a second,
            // so playback speed does not depend on the drawing rate.
            player.Advance(now - last);
            last = now;
            Draw(layout, null);
        }
        return 0;
    }

    /// <summary>A few drawn frames standing still (the meshes upload), then the picture.</summary>
    private int Picture(string path, TextWriter output)
    {
        for (var i = 0; i < 3; i++)
        {
            Draw(Layout(), null);
        }
        var saved = false;
        // The callback runs inside Draw, so saved is already settled when the next line reads it.
        Draw(Layout(), () => saved = ScreenCapture.Save(path, player.Host.Services.Log));
        if (saved)
        {
            output.WriteLine($"saved {Path.GetFullPath(path)} (replay at {WatchOverlay.Clock(player.Seconds)}, view {cameras.Name})");
        }
        return saved ? 0 : 1;
    }

    private void Draw(CanvasLayout layout, Action? beforePresent)
    {
        painter.Scene.View = cameras.View(player.Host);
        Raylib.BeginDrawing();
        painter.Paint(player.Host, layout);
        overlay.Draw(layout);
        // Runs after the overlay, so a picture includes the controls, and before EndDrawing, which
        // swaps the finished frame away.
        beforePresent?.Invoke();
        Raylib.EndDrawing();
    }

    private static CanvasLayout Layout() => CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
