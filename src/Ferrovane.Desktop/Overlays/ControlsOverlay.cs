/*
 * Joins raylib's input and drawing to a ControlsScreen, which holds the state: whether it is open,
 * the first row in view, and the editor with its entries, selection and clashes. Update turns one
 * frame's input into Press, Scroll and Click calls on it, and Draw paints whatever those calls
 * left, so nothing is kept here between frames but the references. Drawing and the click test both
 * use the rectangles in ControlsLayout, so a button moved there moves in the picture and under the
 * pointer together.
 */
using System.Numerics;
using Ferrovane.Desktop.Controls;
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.UI;
using Raylib_cs;
using static Ferrovane.Desktop.Overlays.ControlsLayout;

namespace Ferrovane.Desktop.Overlays;

/// <summary>
/// The Controls screen in the window: a page of rows (screen, action, keys, pad button) over a shade,
/// the selected row lit, clashing rows in red, a status line and three buttons. It reads raylib's keys,
/// the gamepad and the mouse straight into <see cref="ControlsScreen"/>; the game stands still meanwhile.
/// </summary>
public sealed class ControlsOverlay
{
    private static readonly Color Gold = new(255, 210, 90, 255);
    private static readonly Color Dim = new(170, 180, 200, 255);
    private static readonly Color Light = new(240, 240, 240, 255);
    private static readonly Color Red = new(255, 110, 100, 255);
    private readonly UiRenderer ui;

    public ControlsOverlay(UiRenderer ui, ControlsScreen screen)
    {
        this.ui = ui;
        Screen = screen;
    }

    public ControlsScreen Screen { get; }

    /// <summary>Feeds the frame's presses and clicks to the screen; call only while it is open.</summary>
    public void Update(CanvasLayout layout, PadButtons padPressed)
    {
        var keys = KeyMap.GameKeys;
        // IsOpen is tested before each key because a press may close the screen; keys later in the
        // list, the pad and the click are then dropped for this frame.
        for (var i = 0; i < keys.Count && Screen.IsOpen; i++)
        {
            if (Raylib.IsKeyPressed(KeyMap.ToRaylib(keys[i])))
            {
                Screen.Press(keys[i]);
            }
        }
        // Covers bits 0 to 11, A to Right; a flag added to PadButtons at bit 12 needs a higher
        // bound here.
        for (var bit = 0; bit < 12 && Screen.IsOpen; bit++)
        {
            if (((int)padPressed & (1 << bit)) != 0)
            {
                // PadButtons' bits run in PadButton's order, after its None.
                Screen.Press((PadButton)(bit + 1));
            }
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            // Three rows a notch, with the sign turned: a wheel move of +1 gives Scroll(-3),
            // towards the top of the list.
            Screen.Scroll(-(int)MathF.Round(wheel * 3f));
        }
        if (Screen.IsOpen && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            ControlsLayout.Click(Screen, layout.ToCanvas(Raylib.GetMousePosition()));
        }
    }

    public void Draw(CanvasLayout layout)
    {
        // Draws nothing while closed, so a caller need not check first.
        if (!Screen.IsOpen || Screen.Editor is not { } e)
        {
            return;
        }
        Raylib.BeginMode2D(UiRenderer.CanvasCamera(layout));
        var all = layout.WindowInCanvas;
        // The shade spans the whole window in canvas units, so it also covers any letterbox margin
        // outside the canvas.
        Raylib.DrawRectangleRec(new Rectangle(all.X, all.Y, all.W, all.H), new Color(0, 0, 0, 190));
        Raylib.DrawRectangleRounded(new Rectangle(Box.X, Box.Y, Box.W, Box.H), 0.03f, 8, new Color(24, 30, 42, 250));
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(Box.X, Box.Y, Box.W, Box.H), 0.03f, 8, 2f, Gold);
        ui.Text.DrawInRect("Controls", new RectF(Box.X, Box.Y + 10, Box.W, 44), 32f, TextAlign.Center, Gold, true);
        Row("Screen", "Action", "Keys", "Gamepad", RowTop - RowStep - 4, Dim, true);
        var last = Math.Min(e.Entries.Count, Screen.FirstRow + ControlsScreen.RowsPerPage);
        for (var i = Screen.FirstRow; i < last; i++)
        {
            // ControlsLayout.Click undoes this sum to find the row: the second row in view is
            // drawn at 118 + 28 = 146, and a click at 146 gives (146 - 118) / 28 = 1.
            var y = RowTop + (i - Screen.FirstRow) * RowStep;
            if (i == e.Selected)
            {
                var lit = e.Capturing ? new Color(120, 90, 20, 255) : new Color(50, 70, 110, 255);
                Raylib.DrawRectangleRec(new Rectangle(Box.X + 20, y - 2, Box.W - 40, RowStep), lit);
            }
            var entry = e.Entries[i];
            var keys = i == e.Selected && e.Capturing ? "press a key..." : Screen.KeyText(i);
            Row(entry.Place, entry.Name, keys, Screen.PadText(i), y, e.Clashing[i] ? Red : Light, false);
        }
        if (e.Entries.Count > ControlsScreen.RowsPerPage)
        {
            // Where the page stands in the whole list.
            var track = ControlsScreen.RowsPerPage * RowStep;
            var thumb = track * ControlsScreen.RowsPerPage / e.Entries.Count;
            // The thumb's top runs from RowTop at the first page to RowTop + track - thumb when
            // the last entry ends the page. With twice as many entries as fit, the thumb is half
            // the track.
            var top = RowTop + (track - thumb) * Screen.FirstRow / Math.Max(1, e.Entries.Count - ControlsScreen.RowsPerPage);
            Raylib.DrawRectangleRec(new Rectangle(Box.X + Box.W - 14, top, 6, thumb), Dim);
        }
        var status = Screen.Status.Length > 0 ? Screen.Status : "Click a row or press Enter (pad A) to rebind it; arrows, PgUp/PgDn or the wheel scroll";
        ui.Text.DrawInRect(status, new RectF(Box.X + 20, 594, Box.W - 40, 36), 18f, TextAlign.Center, e.Clash != null ? Red : Dim, false);
        // A clash only greys the button; Click still calls Screen.Save for this rectangle.
        Button(SaveButton, "Save [S]", e.Clash == null);
        Button(ResetButton, "Reset to defaults [R]", true);
        Button(CloseButton, "Close [Esc]", true);
        Raylib.EndMode2D();
    }

    private void Row(string screen, string action, string keys, string pad, float y, Color color, bool bold)
    {
        ui.Text.Draw(screen, new Vector2(Box.X + 36, y), 18f, color, bold);
        ui.Text.Draw(action, new Vector2(Box.X + 420, y), 18f, color, true);
        ui.Text.Draw(keys, new Vector2(Box.X + 720, y), 18f, color, bold);
        ui.Text.Draw(pad, new Vector2(Box.X + 900, y), 18f, color, bold);
    }

    private void Button(RectF r, string text, bool usable)
    {
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.W, r.H), 0.3f, 6, usable ? new Color(50, 70, 110, 255) : new Color(60, 60, 66, 255));
        ui.Text.DrawInRect(text, r, 20f, TextAlign.Center, usable ? Light : Dim, true);
    }
}
