/*
 * Lets the player browse the kept runs in a modal list and pick one to watch. Open supplies the
 * list and resets the choice, then each frame Update turns keys and clicks into a new choice, a
 * close or a call of the watch action, and Draw paints the result. They share the entries, the
 * chosen index and the open flag; the page on show is not stored but worked out from the chosen
 * index wherever it is needed. Positions are in canvas units, so the pointer is converted before
 * it is tested and drawing runs inside the canvas camera.
 */
using System.Globalization;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Replay;
using Ferrovane.Game.State;
using Ferrovane.Tools.Replay;
using Raylib_cs;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// The Replays screen (main menu, W): every kept run, newest first, with its mission, train, date, outcome
/// and time; a file that cannot be played is listed with its reason. Arrows or a click choose, Enter or
/// Watch plays the chosen run, Esc or Backspace closes. The game stands still while it is open.
/// </summary>
public sealed class ReplaysOverlay
{
    /// <summary>
    /// Rows run from y 172 in steps of 46, so ten of them end at 632, inside the box's lower edge
    /// at 670. Paging, drawing and hit testing all use this number and must agree on it.
    /// </summary>
    private const int PageRows = 10;
    private static readonly RectF Box = new(140, 50, 1000, 620);
    private static readonly RectF WatchButton = new(720, 596, 190, 50);
    private static readonly RectF CloseButton = new(930, 596, 190, 50);
    /// <summary>
    /// Left edges of the five columns. Row indexes this by cell, so the headings and each array
    /// from Cells may not hold more entries than there are here.
    /// </summary>
    private static readonly float[] Columns = [170, 330, 560, 760, 930];
    private readonly UiRenderer ui;
    private readonly KeyBadge badge;
    private readonly Action<ReplayEntry> watch;
    private IReadOnlyList<ReplayEntry> entries = [];
    /// <summary>
    /// Index into the whole list, not the page: 0 when the list is empty, otherwise kept within 0
    /// to Count - 1 by Move and Click.
    /// </summary>
    private int selected;

    public ReplaysOverlay(UiRenderer ui, Action<ReplayEntry> watch)
    {
        this.ui = ui;
        this.watch = watch;
        badge = new KeyBadge(ui.Text);
    }

    public bool IsOpen { get; private set; }

    public IReadOnlyList<ReplayEntry> Entries => entries;

    public int Selected => selected;

    /// <summary>
    /// Keeps a reference to the given list rather than a copy, and goes back to the first entry
    /// each time.
    /// </summary>
    public void Open(IReadOnlyList<ReplayEntry> kept)
    {
        entries = kept;
        selected = 0;
        IsOpen = true;
    }

    public void Close() => IsOpen = false;

    /// <summary>The keys and pointer of this drawn frame; the keys it used, for the game not to see them.</summary>
    public void Update(CanvasLayout layout, Action<Engine.UI.Key> used)
    {
        if (!IsOpen)
        {
            return;
        }
        Key(KeyboardKey.Down, () => Move(1));
        Key(KeyboardKey.Up, () => Move(-1));
        // A page key moves by ten entries and keeps the place on the page: from 3 to 13. Move
        // stops it at the ends of the list.
        Key(KeyboardKey.PageDown, () => Move(PageRows));
        Key(KeyboardKey.PageUp, () => Move(-PageRows));
        Key(KeyboardKey.Enter, WatchSelected);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace))
        {
            // Both keys are reported whichever was pressed.
            used(Engine.UI.Key.Escape);
            used(Engine.UI.Key.Backspace);
            Close();
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Click(layout.ToCanvas(Raylib.GetMousePosition()));
        }
        // Reported on each frame the screen is open, pressed or not, and also on the frame that
        // closes it, because the open check is made only at the top.
        used(Engine.UI.Key.Enter);
    }

    public void Draw(CanvasLayout layout)
    {
        if (!IsOpen)
        {
            return;
        }
        Raylib.BeginMode2D(UiRenderer.CanvasCamera(layout));
        var all = layout.WindowInCanvas;
        Raylib.DrawRectangleRec(new Rectangle(all.X, all.Y, all.W, all.H), new Color(0, 0, 0, 170));
        Raylib.DrawRectangleRounded(Rect(Box), 0.04f, 8, new Color(24, 30, 42, 250));
        ui.Text.DrawInRect("Replays", new RectF(Box.X, Box.Y + 14, Box.W, 44), 32f, TextAlign.Center, new Color(255, 210, 90, 255), true);
        Row(["Mission", "Train", "Date", "Outcome", "Time"], 0, new Color(170, 180, 200, 255), false);
        // Integer division gives the page's first entry: with 23 chosen, 23 / 10 * 10 = 20, so
        // entries 20 to 29 are shown, or fewer at the list's end.
        var first = selected / PageRows * PageRows;
        for (var i = first; i < Math.Min(entries.Count, first + PageRows); i++)
        {
            // Row 0 holds the headings, so the page's first entry goes in row 1.
            Row(Cells(entries[i]), i - first + 1, i == selected ? new Color(255, 255, 255, 255) : new Color(210, 214, 222, 255), i == selected);
        }
        var footer = entries.Count == 0
            ? "No runs kept yet: every mission you drive is kept here."
            : string.Create(CultureInfo.InvariantCulture, $"{selected + 1} of {entries.Count} · ↑/↓ and PgUp/PgDn choose");
        ui.Text.DrawInRect(footer, new RectF(Box.X + 30, 612, 560, 26), 17f, TextAlign.Left, new Color(170, 180, 200, 255), false);
        // The bounds check doubles as the check for an empty list, where the chosen index is 0 and
        // so is the count.
        if (selected < entries.Count && Problem(entries[selected]) is { } problem)
        {
            ui.Text.DrawInRect($"Cannot be played: {Short(problem)}", new RectF(Box.X + 30, 540, Box.W - 60, 50), 16f, TextAlign.Left, new Color(255, 150, 120, 255), false);
        }
        Button(WatchButton, "Watch", "Enter");
        Button(CloseButton, "Close", "Esc");
        Raylib.EndMode2D();
    }

    private void WatchSelected()
    {
        // Only a null problem counts as playable. A damaged file without a stated fault gives an
        // empty string, which still blocks watching. The screen stays open after the watch action
        // is called.
        if (selected < entries.Count && Problem(entries[selected]) == null)
        {
            watch(entries[selected]);
        }
    }

    /// <summary>Why the run cannot be watched (its file's fault, or another build or content), or null.</summary>
    private static string? Problem(ReplayEntry e) => e.Read.File is { } r
        ? ReplayCompatibility.Problem(r)
        : (e.Read.Fault ?? "").Replace(e.Path + ": ", "", StringComparison.Ordinal);

    /// <summary>Commit hashes (runs of hex digits) cut to twelve, as the version line shows them.</summary>
    private static string Short(string text)
    {
        var b = new System.Text.StringBuilder(text.Length);
        // Length of the current run of lower-case hex digits; any other character sets it back to
        // 0. Characters past the twelfth are dropped, so a 40-digit hash loses its last 28 while
        // ordinary words pass unchanged.
        var run = 0;
        foreach (var c in text)
        {
            run = char.IsAsciiHexDigitLower(c) || char.IsAsciiDigit(c) ? run + 1 : 0;
            if (run <= 12)
            {
                b.Append(c);
            }
        }
        return b.ToString();
    }

    /// <summary>
    /// The empty case is handled first because Math.Clamp throws when its upper limit, here -1, is
    /// below its lower one.
    /// </summary>
    private void Move(int by) => selected = entries.Count == 0 ? 0 : Math.Clamp(selected + by, 0, entries.Count - 1);

    private void Click(System.Numerics.Vector2 p)
    {
        // The buttons are tested before the rows because the tenth row's strip (586 to 632)
        // overlaps theirs (596 to 646), and there the button must win.
        if (WatchButton.Contains(p))
        {
            WatchSelected();
        }
        else if (CloseButton.Contains(p))
        {
            Close();
        }
        else if (p.X >= Box.X && p.X <= Box.X + Box.W && RowAt(p.Y) is int row && selected / PageRows * PageRows + row < entries.Count)
        {
            // The row counts from the top of the page, so the page's first entry is added: row 3
            // on the page starting at 20 chooses 23. Rows below the last entry were ruled out by
            // the condition above.
            selected = selected / PageRows * PageRows + row;
        }
    }

    private static int? RowAt(float y)
    {
        // The inverse of RowY for list rows, with the same step of 46. For y = 230, (230 - 172) /
        // 46 floors to 1, the second row. Floor rather than a plain cast keeps points just above
        // the first row negative, so a click on the headings gives null.
        var row = (int)MathF.Floor((y - RowY(1)) / 46f);
        return row is >= 0 and < PageRows ? row : null;
    }

    private static float RowY(int row) => Box.Y + 76 + row * 46f;

    private static string[] Cells(ReplayEntry e)
    {
        // A file that could not be read has no run data, so its file name stands in the first
        // column and the rest stays blank apart from the outcome.
        if (e.Read.File is not { } r)
        {
            return [Path.GetFileName(e.Path), "", "", "damaged", ""];
        }
        // A train number past the end of the table is shown as a number instead of being looked
        // up.
        var train = r.Train < TrainTable.Count ? TrainTable.AtPosition(r.Train).Name : $"train {r.Train}";
        var when = DateTimeOffset.FromUnixTimeSeconds(r.RecordedAt).ToLocalTime();
        var outcome = r.Ending.Outcome == "failed" ? $"failed ({r.Ending.Cause})" : r.Ending.Outcome == "running" ? "left" : r.Ending.Outcome;
        // The cast keeps the fraction of a second: 4530 frames at 60 a second give 75.5, shown as
        // 1:15.5, where integer division would give 75.
        var time = WatchOverlay.Clock((double)r.Ending.Frames / r.Fps) + (r.RecordRun ? "  record" : "");
        var playable = ReplayCompatibility.Problem(r) == null ? outcome : $"{outcome} (old)";
        return [$"{r.Mission}", train, string.Create(CultureInfo.InvariantCulture, $"{when:yyyy-MM-dd HH:mm}"), playable, time];
    }

    private void Row(string[] cells, int row, Color color, bool chosen)
    {
        var y = RowY(row);
        if (chosen)
        {
            Raylib.DrawRectangleRounded(new Rectangle(Box.X + 20, y - 6, Box.W - 40, 40), 0.3f, 6, new Color(60, 80, 120, 255));
        }
        for (var i = 0; i < cells.Length; i++)
        {
            // Each cell ends 12 units before the next column, and the last ends 30 inside the box:
            // the first is 330 - 12 - 170 = 148 wide.
            var right = i + 1 < Columns.Length ? Columns[i + 1] - 12 : Box.X + Box.W - 30;
            ui.Text.DrawInRect(cells[i], new RectF(Columns[i], y, right - Columns[i], 30), 18f, TextAlign.Left, color, chosen || row == 0);
        }
    }

    private void Button(RectF r, string text, string key)
    {
        Raylib.DrawRectangleRounded(Rect(r), 0.25f, 6, new Color(40, 52, 78, 255));
        // The text is centred in the button less 60 units, which leaves the right side free for
        // the key badge.
        ui.Text.DrawInRect(text, r with { W = r.W - 60 }, 20f, TextAlign.Center, Color.White, true);
        var size = badge.Size(key, 14f);
        badge.Draw(key, new System.Numerics.Vector2(r.X + r.W - size.X - 14, r.Y + (r.H - size.Y) / 2f), 14f, 1f);
    }

    private void Key(KeyboardKey key, Action act)
    {
        if (Raylib.IsKeyPressed(key))
        {
            act();
        }
    }

    private static Rectangle Rect(RectF r) => new(r.X, r.Y, r.W, r.H);
}
