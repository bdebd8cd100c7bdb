using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// How a key is written on the badge of the widget it works ("[E]", "[Space]", "[↑]"). raylib reads keys by
/// their place on the keyboard and offers no name from the keyboard layout, so these are the physical keys' names.
/// </summary>
public static class KeyNames
{
    private static readonly string[] Names = Build();
    private static readonly Dictionary<(Key, Key), string> Pairs = new();

    /// <summary>The key's short name, or "" for no key.</summary>
    public static string Name(Key key) => Names[(int)key];

    /// <summary>The badge for one or two keys: "[E]", "[E/Q]", or "" when neither is set. Cached, so drawing allocates nothing.</summary>
    public static string Badge(Key first, Key second)
    {
        if (first == Key.None && second == Key.None)
        {
            return "";
        }
        if (first == Key.None || first == second)
        {
            (first, second) = (second, Key.None);
        }
        if (!Pairs.TryGetValue((first, second), out var text))
        {
            text = second == Key.None ? $"[{Name(first)}]" : $"[{Name(first)}/{Name(second)}]";
            Pairs[(first, second)] = text;
        }
        return text;
    }

    private static string[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var names = new string[keys.Length];
        foreach (var k in keys)
        {
            names[(int)k] = k switch
            {
                Key.None => "",
                >= Key.D0 and <= Key.D9 => ((char)('0' + (k - Key.D0))).ToString(),
                Key.Escape => "Esc",
                Key.Backspace => "Bksp",
                Key.Up => "↑",
                Key.Down => "↓",
                Key.Left => "←",
                Key.Right => "→",
                Key.PageUp => "PgUp",
                Key.PageDown => "PgDn",
                Key.LeftShift or Key.RightShift => "Shift",
                Key.LeftAlt or Key.RightAlt => "Alt",
                Key.LeftControl or Key.RightControl => "Ctrl",
                _ => k.ToString(),
            };
        }
        return names;
    }
}
