using Ferrovane.Desktop.UI;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// When two actions clash: they sit on one panel (so both can be worked at once), are on different widgets,
/// and share a key or pad button that they did not share by default (engine on and off, shown by turns, do).
/// The file's loader and the Controls screen judge by this one rule.
/// </summary>
public static class ClashRule
{
    /// <summary>What the two share that makes them clash ("H", "pad A"), or null when they may stand together.</summary>
    public static string? Between(ControlEntry a, ControlBinding aNow, ControlEntry b, ControlBinding bNow)
    {
        if (a.Widget == b.Widget || a.Panel != b.Panel || a.Screen != b.Screen)
        {
            return null;
        }
        return Shared(aNow, bNow) is { } what && Shared(a.Default, b.Default) == null ? what : null;
    }

    /// <summary>The key or pad button the two bindings both use, or null.</summary>
    public static string? Shared(ControlBinding a, ControlBinding b)
    {
        foreach (var k in new[] { a.Key, a.AltKey })
        {
            if (k != Key.None && (k == b.Key || k == b.AltKey))
            {
                return KeyNames.Name(k);
            }
        }
        return a.Pad != PadButton.None && a.Pad == b.Pad ? "pad " + a.Pad : null;
    }
}
