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

    /// <summary>The first pair of actions that clash (see <see cref="ClashRule"/>), one of them the player's own.</summary>
    private static string? Clash(
        List<(string Id, UiElement Widget, ControlBinding Binding)> actions,
        List<(string Id, UiElement Widget, ControlBinding Binding)> defaults,
        IReadOnlyDictionary<string, ControlBinding> mine)
    {
        var entries = defaults.Select(d => Entry(d.Id, d.Widget, d.Binding)).ToList();
        for (var i = 0; i < actions.Count; i++)
        {
            for (var j = i + 1; j < actions.Count; j++)
            {
                if ((mine.ContainsKey(actions[i].Id) || mine.ContainsKey(actions[j].Id))
                    && ClashRule.Between(entries[i], actions[i].Binding, entries[j], actions[j].Binding) is { } what)
                {
                    return $"{actions[i].Id} and {actions[j].Id} both use {what}";
                }
            }
        }
        return null;
    }

    private static ControlEntry Entry(string id, UiElement w, ControlBinding binding) =>
        new("", id, "", w.Transform.Parent?.GameObject.Name ?? "", w.GameObject.Name, binding);
}
