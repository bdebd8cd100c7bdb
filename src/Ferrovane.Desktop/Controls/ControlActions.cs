using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// The actions of a screen as its widgets carry them, each under its own id (<see cref="ActionIds"/>; a slider
/// has two, ".up" and ".down"), with the binding each holds now; and the way to give a widget a binding.
/// A widget with no id of its own (a mission button the board hands a key as it runs) goes by "Screen/Object".
/// </summary>
public static class ControlActions
{
    public const string Up = ".up";
    public const string Down = ".down";

    /// <summary>Every action on the screen's widgets that has a key or pad button, in draw order.</summary>
    public static IEnumerable<(string Id, UiElement Widget, ControlBinding Binding)> Of(UiSystem ui, string screen)
    {
        foreach (var w in ui.DrawOrder)
        {
            switch (w)
            {
                case Button b when b.Shortcut != Key.None || b.AltShortcut != Key.None || b.Pad != PadButton.None:
                    yield return (Id(screen, w, ""), b, new ControlBinding(b.Shortcut, b.AltShortcut, b.Pad));
                    break;
                case Slider s when s.IncreaseKey != Key.None || s.IncreasePad != PadButton.None || s.DecreaseKey != Key.None || s.DecreasePad != PadButton.None:
                    yield return (Id(screen, w, Up), s, new ControlBinding(s.IncreaseKey, s.AltIncreaseKey, s.IncreasePad));
                    yield return (Id(screen, w, Down), s, new ControlBinding(s.DecreaseKey, s.AltDecreaseKey, s.DecreasePad));
                    break;
            }
        }
    }

    private static string Id(string screen, UiElement w, string half) =>
        ActionIds.Of(screen, w.GameObject.Name, half) ?? $"{screen}/{w.GameObject.Name}{half}";

    public static void Set(UiElement w, string id, ControlBinding binding)
    {
        switch (w)
        {
            case Button b:
                (b.Shortcut, b.AltShortcut, b.Pad) = (binding.Key, binding.AltKey, binding.Pad);
                break;
            case Slider s when id.EndsWith(Up, StringComparison.Ordinal):
                (s.IncreaseKey, s.AltIncreaseKey, s.IncreasePad) = (binding.Key, binding.AltKey, binding.Pad);
                break;
            case Slider s:
                (s.DecreaseKey, s.AltDecreaseKey, s.DecreasePad) = (binding.Key, binding.AltKey, binding.Pad);
                break;
        }
    }
}
