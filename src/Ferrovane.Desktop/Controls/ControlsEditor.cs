using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// What the Controls screen does, apart from drawing: the catalogue's actions with the player's bindings,
/// one selected; a capture that the next key or pad button ends (Esc cancels it); the clashes, which
/// keep the bindings from being saved; a reset to the defaults. Only bindings that differ from a
/// default are kept, so the file names just what the player changed.
/// </summary>
public sealed class ControlsEditor
{
    private readonly Dictionary<string, ControlBinding> mine;

    public ControlsEditor(IReadOnlyList<ControlEntry> entries, IReadOnlyDictionary<string, ControlBinding> bindings)
    {
        Entries = entries;
        // Only the actions the screens have now are kept: a name the game no longer has goes at the next save.
        mine = entries.SelectMany(e => e.Ids).Where(bindings.ContainsKey).ToDictionary(id => id, id => bindings[id], StringComparer.Ordinal);
        Clashing = new bool[entries.Count];
        Recheck();
    }

    public IReadOnlyList<ControlEntry> Entries { get; }

    public int Selected { get; private set; }

    /// <summary>True between choosing to rebind the selected action and the key or button that rebinds it.</summary>
    public bool Capturing { get; private set; }

    /// <summary>For each row, whether it clashes with another action of its panel.</summary>
    public bool[] Clashing { get; }

    /// <summary>The first clash in words, or null when there is none.</summary>
    public string? Clash { get; private set; }

    /// <summary>The player's bindings that differ from the defaults, as controls.json holds them.</summary>
    public IReadOnlyDictionary<string, ControlBinding> Bindings => mine;

    public ControlBinding Binding(int row) => mine.TryGetValue(Entries[row].Ids[0], out var b) ? b : Entries[row].Default;

    public void Select(int row)
    {
        if (!Capturing && Entries.Count > 0)
        {
            Selected = Math.Clamp(row, 0, Entries.Count - 1);
        }
    }

    /// <summary>Waits for the selected action's new key or pad button; a fixed action is not rebound.</summary>
    public void BeginCapture() => Capturing = Entries.Count > 0 && !Entries[Selected].Fixed;

    public void Cancel() => Capturing = false;

    /// <summary>The key becomes the selected action's key (a second key that is the same goes).</summary>
    public void Capture(Key key)
    {
        if (Capturing && key != Key.None)
        {
            var b = Binding(Selected);
            Set(b with { Key = key, AltKey = b.AltKey == key ? Key.None : b.AltKey });
        }
    }

    public void Capture(PadButton pad)
    {
        if (Capturing && pad != PadButton.None)
        {
            Set(Binding(Selected) with { Pad = pad });
        }
    }

    public void Reset()
    {
        Capturing = false;
        mine.Clear();
        Recheck();
    }

    private void Set(ControlBinding b)
    {
        var entry = Entries[Selected];
        foreach (var id in entry.Ids)
        {
            if (b == entry.Default)
            {
                mine.Remove(id);
            }
            else
            {
                mine[id] = b;
            }
        }
        Capturing = false;
        Recheck();
    }

    private void Recheck()
    {
        Array.Clear(Clashing);
        Clash = null;
        for (var i = 0; i < Entries.Count; i++)
        {
            for (var j = i + 1; j < Entries.Count; j++)
            {
                if (ClashRule.Between(Entries[i], Binding(i), Entries[j], Binding(j)) is { } what)
                {
                    Clashing[i] = Clashing[j] = true;
                    Clash ??= $"{Entries[i].Place}: \"{Entries[i].Name}\" and \"{Entries[j].Name}\" both use {what}";
                }
            }
        }
    }
}
