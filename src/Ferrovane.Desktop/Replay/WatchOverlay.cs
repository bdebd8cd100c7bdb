/*
 * Draws the controls over a replay and turns keys, clicks and drags into calls on the player and
 * the cameras. One table of controls serves the key checks, the hit tests and the drawing, so a
 * button's key, place and action stay together. Update acts on the input, and Draw reads the
 * player's state afresh each frame, so the overlay itself remembers only whether the seek bar is
 * being dragged. The plot's curves come from a trace recorded beforehand, while its marker follows
 * the live host. Frames count from 1 throughout.
 */
using System.Globalization;
using System.Numerics;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Tools.Replay;
using Raylib_cs;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// The controls of a replay being watched, over the run's own screen: play and pause, slower and faster,
/// back and on ten seconds, the view, leave, each with its key on it and worked by a click too; a bar
/// along the run to seek by clicking or dragging; and the run's debrief plot with a marker where the replay is.
/// </summary>
internal sealed class WatchOverlay
{
    private static readonly RectF Bar = new(16, 640, 1248, 72);
    private static readonly RectF Seek = new(30, 620, 1220, 14);
    private static readonly RectF Plot = new(20, 168, 420, 150);
    private static readonly Color Gold = new(255, 210, 90, 255);
    private readonly UiRenderer ui;
    private readonly ReplayPlayer player;
    private readonly WatchCameras cameras;
    private readonly DebriefTrace trace;
    private readonly WatchControl[] controls;
    private readonly KeyBadge badge;
    /// <summary>
    /// Set by a press on the seek bar and cleared by the release, which is when the seek happens.
    /// </summary>
    private bool dragging;

    public WatchOverlay(UiRenderer ui, ReplayPlayer player, WatchCameras cameras, DebriefTrace trace, Action leave)
    {
        this.ui = ui;
        this.player = player;
        this.cameras = cameras;
        this.trace = trace;
        badge = new KeyBadge(ui.Text);
        // The labels are functions called at each draw, so Play/Pause and the view's name follow
        // the current state. The places are canvas units inside the bar, with a gap from 988 to
        // 1132 left for the status text.
        controls =
        [
            new(new RectF(28, 652, 132, 48), KeyboardKey.Space, "Space", () => player.Paused ? "Play" : "Pause", player.TogglePause),
            new(new RectF(172, 652, 118, 48), KeyboardKey.Minus, "-", () => "Slower", player.Slower),
            new(new RectF(300, 652, 118, 48), KeyboardKey.Equal, "+", () => "Faster", player.Faster),
            new(new RectF(428, 652, 118, 48), KeyboardKey.Left, "←", () => "-10 s", () => player.SeekBy(-10)),
            new(new RectF(556, 652, 118, 48), KeyboardKey.Right, "→", () => "+10 s", () => player.SeekBy(10)),
            new(new RectF(684, 652, 118, 48), KeyboardKey.Home, "Home", () => "Start", () => player.SeekTo(1)),
            new(new RectF(812, 652, 176, 48), KeyboardKey.C, "C", () => cameras.Name, cameras.Next),
            new(new RectF(1132, 652, 120, 48), KeyboardKey.Escape, "Esc", () => "Leave", leave),
        ];
    }

    /// <summary>The keys and the pointer of this drawn frame.</summary>
    public void Update(CanvasLayout layout)
    {
        foreach (var c in controls)
        {
            if (Raylib.IsKeyPressed(c.Key))
            {
                c.Press();
            }
        }
        // The window's pointer position is converted to canvas units, the space all the rectangles
        // are given in.
        var p = layout.ToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            // The area that takes a press is taller than the bar, 8 units above and 4 below, so y
            // 612 to 638. It ends short of the buttons, which start at 652.
            dragging = Seek.Contains(p) || (p.Y >= Seek.Y - 8 && p.Y <= Seek.Y + Seek.H + 4 && p.X >= Seek.X && p.X <= Seek.X + Seek.W);
            // A click that hits no control finds null and does nothing.
            controls.FirstOrDefault(c => c.Rect.Contains(p))?.Press();
        }
        // The release counts wherever the pointer is by then, so a drag may leave the bar.
        if (dragging && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            dragging = false;
            // The share of the bar's width becomes a frame from 1 to Length. With 601 frames, a
            // release at x = 640 gives (640 - 30) / 1220 = 0.5 and frame 1 + 300 = 301. The clamp
            // makes a release beyond either end the first or last frame.
            player.SeekTo(1 + (int)(Math.Clamp((p.X - Seek.X) / Seek.W, 0f, 1f) * (player.Length - 1)));
        }
    }

    public void Draw(CanvasLayout layout)
    {
        Raylib.BeginMode2D(UiRenderer.CanvasCamera(layout));
        Raylib.DrawRectangleRounded(Rect(Bar), 0.2f, 6, new Color(16, 20, 30, 235));
        // Converted the same way as in Update, so the button that lights up is the one a click
        // would press.
        var mouse = layout.ToCanvas(Raylib.GetMousePosition());
        foreach (var c in controls)
        {
            DrawControl(c, c.Rect.Contains(mouse));
        }
        ui.Text.DrawInRect(Status(), new RectF(994, 652, 134, 48), 17f, TextAlign.Center, new Color(230, 230, 230, 255), true);
        DrawSeek();
        DrawPlot();
        ui.Text.DrawInRect(Title(), new RectF(16, 586, 1248, 28), 20f, TextAlign.Left, Gold, true, new Color(0, 0, 0, 200));
        Raylib.EndMode2D();
    }

    private void DrawControl(WatchControl c, bool hover)
    {
        Raylib.DrawRectangleRounded(Rect(c.Rect), 0.25f, 6, hover ? new Color(70, 90, 130, 255) : new Color(40, 52, 78, 255));
        ui.Text.DrawInRect(c.Text(), new RectF(c.Rect.X, c.Rect.Y + 4, c.Rect.W, 24), 18f, TextAlign.Center, Color.White, true);
        var size = badge.Size(c.Badge, 13f);
        badge.Draw(c.Badge, new Vector2(c.Rect.X + (c.Rect.W - size.X) / 2f, c.Rect.Y + c.Rect.H - size.Y - 3), 13f, 1f);
    }

    private void DrawSeek()
    {
        // The inverse of the seek in Update: frame 301 of 601 gives 300 / 600 = 0.5. A length of 1
        // or less would divide by zero or less, so the bar is shown full instead.
        var done = player.Length <= 1 ? 1f : (player.Frame - 1f) / (player.Length - 1f);
        Raylib.DrawRectangleRounded(Rect(Seek), 0.5f, 4, new Color(40, 44, 56, 230));
        Raylib.DrawRectangleRounded(Rect(Seek with { W = Seek.W * done }), 0.5f, 4, Gold);
        // Where the run's ending falls along the recording, drawn as a thin white mark; the knob
        // is drawn after it and so lies on top.
        var outcome = player.Replay.Length <= 1 ? 0f : (player.Replay.Ending.Frames - 1f) / (player.Replay.Length - 1f);
        Raylib.DrawRectangleRec(new Rectangle(Seek.X + Seek.W * outcome - 1, Seek.Y - 4, 2, Seek.H + 8), new Color(240, 240, 240, 220));
        Raylib.DrawCircleV(new Vector2(Seek.X + Seek.W * done, Seek.Y + Seek.H / 2f), 10f, Color.White);
    }

    /// <summary>Speed over the distance driven, health and fuel under it, and where the replay's train is now.</summary>
    private void DrawPlot()
    {
        Raylib.DrawRectangleRounded(Rect(Plot), 0.06f, 6, new Color(16, 20, 30, 225));
        ui.Text.Draw("Your run: speed over the distance", new Vector2(Plot.X + 10, Plot.Y + 6), 15f, new Color(200, 205, 215, 255), true);
        var area = new RectF(Plot.X + 10, Plot.Y + 28, Plot.W - 20, Plot.H - 40);
        // At least 1, so that an empty trace or a train that never moved does not divide by zero.
        var length = MathF.Max(1f, trace.Length);
        // With samples, Top is at least 1.1 times the highest speed, so the curve peaks at no more
        // than about 0.91 of the plot's height. Health and fuel are plotted unscaled, as shares
        // from 0 to 1.
        Line(area, length, s => s.Speed / trace.Top, new Color(90, 200, 255, 255));
        Line(area, length, s => s.Health, new Color(110, 220, 120, 150));
        Line(area, length, s => s.Fuel, new Color(240, 170, 60, 150));
        // The distance is read from the host being watched, so the marker follows seeks as well;
        // without a recorder there it is 0 and the marker rests at the left edge.
        var x = area.X + area.W * Math.Clamp(DebriefTrace.Distance(player.Host) / length, 0f, 1f);
        Raylib.DrawLineEx(new Vector2(x, area.Y - 4), new Vector2(x, area.Y + area.H + 4), 2f, Gold);
        // Raylib needs a triangle's corners counter-clockwise on the screen, here left, bottom,
        // right; in the other order it would not be drawn.
        Raylib.DrawTriangle(new Vector2(x - 6, area.Y - 10), new Vector2(x, area.Y - 2), new Vector2(x + 6, area.Y - 10), Gold);
    }

    private void Line(RectF area, float length, Func<Ferrovane.Game.Mission.Debrief.RunSample, float> value, Color color)
    {
        // Each step joins a sample to the one before it, so a trace of fewer than two samples
        // draws nothing.
        for (var i = 1; i < trace.Samples.Length; i++)
        {
            var a = trace.Samples[i - 1];
            var b = trace.Samples[i];
            Raylib.DrawLineEx(Point(area, length, a.Distance, value(a)), Point(area, length, b.Distance, value(b)), 2f, color);
        }
    }

    /// <summary>
    /// Screen y grows downwards, so the share is turned over: in an area from y 196 and 110 high, a
    /// share of 0.25 lands at 196 + 110 * 0.75 = 278.5. The share is clamped but the distance is
    /// not, so length must cover the furthest sample.
    /// </summary>
    private static Vector2 Point(RectF area, float length, float distance, float share) =>
        new(area.X + area.W * distance / length, area.Y + area.H * (1f - Math.Clamp(share, 0f, 1f)));

    private string Status() => string.Create(CultureInfo.InvariantCulture, $"{Clock(player.Seconds)} / {Clock(player.Replay.Seconds)}\n{player.Speed:0.##}x");

    private string Title()
    {
        var r = player.Replay;
        var when = DateTimeOffset.FromUnixTimeSeconds(r.RecordedAt).ToLocalTime();
        // Falls back to the bare number when the recorded train is not in the table, so the title
        // can still be drawn.
        var train = r.Train < TrainTable.Count ? TrainTable.AtPosition(r.Train).Name : $"train {r.Train}";
        return string.Create(CultureInfo.InvariantCulture, $"Replay: mission {r.Mission}, {train}, {when:yyyy-MM-dd HH:mm}, {r.Ending.Outcome} in {Clock((double)r.Ending.Frames / r.Fps)}{(r.RecordRun ? ", record run" : "")}");
    }

    /// <summary>
    /// Whole minutes, then seconds padded to two digits with one decimal: 75.5 gives 1:15.5 and 5
    /// gives 0:05.0. The cast applies before the division, so the minutes are an integer. The
    /// Replays screen uses it for its time column too.
    /// </summary>
    internal static string Clock(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{(int)seconds / 60}:{seconds % 60:00.0}");

    private static Rectangle Rect(RectF r) => new(r.X, r.Y, r.W, r.H);
}
