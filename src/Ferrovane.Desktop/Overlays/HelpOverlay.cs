/*
 * Shows a panel of control bindings over a dark shade. Open takes the rows and title from
 * HelpSheet once and keeps them, so Draw repeats that snapshot until Close, and a later change of
 * scene or bindings shows only after another Open. Draw works in canvas units under a 2D camera
 * and shrinks the text so that a long sheet still fits the box.
 */
using System.Numerics;
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Overlays;

/// <summary>
/// The help screen (F1, or the gamepad's Back button): the controls of the screen on show in three
/// columns, over a shade. The sheet is made when it opens; the game stands still while it is open.
/// </summary>
public sealed class HelpOverlay
{
    private static readonly RectF Box = new(140, 50, 1000, 620);
    private readonly UiRenderer ui;
    private IReadOnlyList<HelpRow> rows = [];
    private string title = "";

    public HelpOverlay(UiRenderer ui)
    {
        this.ui = ui;
    }

    public bool IsOpen { get; private set; }

    public void Open(GameHost host)
    {
        rows = HelpSheet.Build(host);
        title = $"Controls: {HelpSheet.Title(host.Scene.BuildIndex)}";
        IsOpen = true;
    }

    public void Close() => IsOpen = false;

    public void Draw(CanvasLayout layout)
    {
        if (!IsOpen)
        {
            return;
        }
        Raylib.BeginMode2D(UiRenderer.CanvasCamera(layout));
        var all = layout.WindowInCanvas;
        Raylib.DrawRectangleRec(new Rectangle(all.X, all.Y, all.W, all.H), new Color(0, 0, 0, 170));
        Raylib.DrawRectangleRounded(new Rectangle(Box.X, Box.Y, Box.W, Box.H), 0.04f, 8, new Color(24, 30, 42, 245));
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(Box.X, Box.Y, Box.W, Box.H), 0.04f, 8, 2f, new Color(255, 210, 90, 200));
        ui.Text.DrawInRect(title, new RectF(Box.X, Box.Y + 14, Box.W, 44), 32f, TextAlign.Center, new Color(255, 210, 90, 255), true);
        var top = Box.Y + 78;
        var bottom = Box.Y + Box.H - 56;
        // A row is 1.45 times the text size high, and the two extra rows in the divisor leave room
        // for the header and the half-row gap below. The space is 614 - 128 = 486, so up to 14
        // rows keep size 20, while 20 rows shrink it to about 15.2.
        var size = MathF.Min(20f, (bottom - top) / (rows.Count + 2) / 1.45f);
        var step = size * 1.45f;
        Row("Control", "Keyboard and mouse", "Gamepad", top, size, new Color(170, 180, 200, 255), true);
        var y = top + step;
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            // HelpSheet puts the general rows last, so this holds once, at the first of them;
            // testing i == 0 first keeps rows[i - 1] in range.
            if (r.General && (i == 0 || !rows[i - 1].General))
            {
                // The keys that work on every screen, set off from this screen's controls.
                y += step * 0.5f;
                Raylib.DrawLineEx(new Vector2(Box.X + 36, y - step * 0.3f), new Vector2(Box.X + Box.W - 36, y - step * 0.3f), 1f, new Color(120, 130, 150, 200));
            }
            Row(r.Control, r.Keys, r.Gamepad.Length == 0 ? "–" : r.Gamepad, y, size, new Color(240, 240, 240, 255), false);
            y += step;
        }
        ui.Text.DrawInRect("F1 or Esc closes this screen", new RectF(Box.X, Box.Y + Box.H - 44, Box.W, 32), 18f, TextAlign.Center, new Color(170, 180, 200, 255), false);
        Raylib.EndMode2D();
    }

    /// <summary>
    /// The control's name is bold in every row; the flag sets only the other two columns.
    /// </summary>
    private void Row(string control, string keys, string pad, float y, float size, Color color, bool bold)
    {
        ui.Text.Draw(control, new Vector2(Box.X + 36, MathF.Round(y)), size, color, true);
        ui.Text.Draw(keys, new Vector2(Box.X + 360, MathF.Round(y)), size, color, bold);
        ui.Text.Draw(pad, new Vector2(Box.X + 720, MathF.Round(y)), size, color, bold);
    }
}
