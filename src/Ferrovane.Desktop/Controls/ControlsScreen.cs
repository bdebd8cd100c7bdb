using Ferrovane.Desktop.UI;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// The Controls screen's state and what its keys, pad buttons and clicks do: move the selection over the
/// rows (a page of them in view), rebind the selected row, save (refused while anything clashes), reset,
/// close. The window feeds it what was pressed; while a capture is on, the next key or pad button is the
/// new binding and Esc cancels. The texts it shows are made when something changes, not per frame.
/// </summary>
public sealed class ControlsScreen
{
    public const int RowsPerPage = 16;

    private readonly Func<IReadOnlyDictionary<string, ControlBinding>, string?> save;
    private string[] keyTexts = [];
    private string[] padTexts = [];

    public ControlsScreen(Func<IReadOnlyDictionary<string, ControlBinding>, string?> save)
    {
        this.save = save;
    }

    public bool IsOpen { get; private set; }

    public ControlsEditor? Editor { get; private set; }

    /// <summary>The first row in view.</summary>
    public int FirstRow { get; private set; }

    /// <summary>The line under the rows: what to do now, the clash, or what saving did.</summary>
    public string Status { get; private set; } = "";

    public string KeyText(int row) => keyTexts[row];

    public string PadText(int row) => padTexts[row];

    public void Open(IReadOnlyList<ControlEntry> entries, IReadOnlyDictionary<string, ControlBinding> bindings)
    {
        Editor = new ControlsEditor(entries, bindings);
        FirstRow = 0;
        IsOpen = true;
        Changed(null);
    }

    public void Close() => IsOpen = false;

    public void Press(Key key)
    {
        if (Editor is not { } e)
        {
            return;
        }
        if (e.Capturing)
        {
            if (key == Key.Escape)
            {
                e.Cancel();
            }
            else if (key is not (Key.F1 or Key.F11 or Key.F12))
            {
                e.Capture(key);
            }
            Changed(null);
            return;
        }
        switch (key)
        {
            case Key.Up or Key.Down or Key.PageUp or Key.PageDown:
                Move(key switch { Key.Up => -1, Key.Down => 1, Key.PageUp => -RowsPerPage, _ => RowsPerPage });
                break;
            case Key.Enter:
                Rebind(e.Selected);
                break;
            case Key.S:
                Save();
                break;
            case Key.R:
                Reset();
                break;
            case Key.Escape:
                Close();
                break;
        }
    }

    public void Press(PadButton pad)
    {
        if (Editor is not { } e)
        {
            return;
        }
        if (e.Capturing)
        {
            e.Capture(pad);
            Changed(null);
            return;
        }
        switch (pad)
        {
            case PadButton.Up or PadButton.Down:
                Move(pad == PadButton.Up ? -1 : 1);
                break;
            case PadButton.A:
                Rebind(e.Selected);
                break;
            case PadButton.Start:
                Save();
                break;
            case PadButton.B:
                Close();
                break;
        }
    }

    /// <summary>Turns the rows by the mouse wheel's notches (a page of rows stays in view).</summary>
    public void Scroll(int rows)
    {
        if (Editor is { } e)
        {
            FirstRow = Math.Clamp(FirstRow + rows, 0, Math.Max(0, e.Entries.Count - RowsPerPage));
        }
    }

    /// <summary>Selects the row and waits for its new key or pad button (a click on a row does this).</summary>
    public void Rebind(int row)
    {
        if (Editor is { Capturing: false } e)
        {
            e.Select(row);
            e.BeginCapture();
            Changed(e.Capturing ? null : $"{e.Entries[row].Name} keeps its key: the screen gives it to the next mission as it runs");
        }
    }

    public void Reset()
    {
        Editor?.Reset();
        Changed("Back to the default controls; S saves them");
    }

    public void Save()
    {
        if (Editor is not { } e)
        {
            return;
        }
        if (e.Clash != null)
        {
            Changed($"Not saved: {e.Clash}. Change one of them first");
            return;
        }
        Changed(save(e.Bindings) ?? "Saved to controls.json");
    }

    private void Move(int by)
    {
        var e = Editor!;
        e.Select(e.Selected + by);
        if (e.Selected < FirstRow)
        {
            FirstRow = e.Selected;
        }
        else if (e.Selected >= FirstRow + RowsPerPage)
        {
            FirstRow = e.Selected - RowsPerPage + 1;
        }
        Changed(null);
    }

    private void Changed(string? said)
    {
        var e = Editor!;
        keyTexts = new string[e.Entries.Count];
        padTexts = new string[e.Entries.Count];
        for (var i = 0; i < e.Entries.Count; i++)
        {
            var b = e.Binding(i);
            keyTexts[i] = KeyNames.Badge(b.Key, b.AltKey).Trim('[', ']') is { Length: > 0 } keys ? keys : "–";
            keyTexts[i] += e.Entries[i].Fixed ? " (fixed)" : "";
            padTexts[i] = b.Pad == PadButton.None ? "–" : PadNames.Name(b.Pad);
        }
        Status = said ?? (e.Capturing
            ? $"Press the new key or pad button for {e.Entries[e.Selected].Place}, {e.Entries[e.Selected].Name} (Esc cancels)"
            : e.Clash is { } clash ? $"Clash: {clash}. Change one of them before saving" : "");
    }
}
