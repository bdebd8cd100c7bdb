using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// Gives a freshly built screen the player's own bindings. A binding that would share a key or pad button
/// with another control of the same panel is a clash: the screen keeps its defaults and the clash is named.
/// </summary>
public static class ControlsApplier
{
    /// <summary>Applies the bindings meant for the screen; returns a message naming a clash, or null.</summary>
    public static string? Apply(UiSystem ui, string screen, IReadOnlyDictionary<string, ControlBinding> bindings, string fileName)
    {
        var actions = ControlActions.Of(ui, screen).ToList();
        var changed = false;
        foreach (var (id, widget, _) in actions)
        {
            if (bindings.TryGetValue(id, out var mine))
            {
                ControlActions.Set(widget, id, mine);
                changed = true;
            }
        }
        if (!changed || Clash(ControlActions.Of(ui, screen).ToList(), actions, bindings) is not { } clash)
        {
            return null;
        }
        foreach (var (id, widget, defaults) in actions)
        {
            ControlActions.Set(widget, id, defaults);
        }
        return $"{fileName}: {clash}; using the default controls of this screen";
    }

    /// <summary>
    /// The first pair of actions on one panel (same parent) that share an input, one of them the player's
    /// own; a pair that shares one by default (engine on and off, shown by turns) is meant to.
    /// </summary>
    private static string? Clash(
        List<(string Id, UiElement Widget, ControlBinding Binding)> actions,
        List<(string Id, UiElement Widget, ControlBinding Binding)> defaults,
        IReadOnlyDictionary<string, ControlBinding> mine)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            for (var j = i + 1; j < actions.Count; j++)
            {
                var (a, b) = (actions[i], actions[j]);
                if (a.Widget == b.Widget || a.Widget.Transform.Parent != b.Widget.Transform.Parent || !(mine.ContainsKey(a.Id) || mine.ContainsKey(b.Id)))
                {
                    continue;
                }
                if (Shared(a.Binding, b.Binding) is { } what && Shared(defaults[i].Binding, defaults[j].Binding) == null)
                {
                    return $"{a.Id} and {b.Id} both use {what}";
                }
            }
        }
        return null;
    }

    private static string? Shared(ControlBinding a, ControlBinding b)
    {
        foreach (var k in new[] { a.Key, a.AltKey })
        {
            if (k != Key.None && (k == b.Key || k == b.AltKey))
            {
                return k.ToString();
            }
        }
        return a.Pad != PadButton.None && a.Pad == b.Pad ? "pad " + a.Pad : null;
    }
}
