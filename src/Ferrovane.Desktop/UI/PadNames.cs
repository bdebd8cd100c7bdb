using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.UI;

/// <summary>How a gamepad button is written beside the keys it shares a binding with ("A", "LB", "Start").</summary>
public static class PadNames
{
    /// <summary>What works a button with no pad button of its own, away from the driving controls.</summary>
    public const string Focus = "D-pad, then A";

    /// <summary>What works the slider that takes the pad's analog control.</summary>
    public const string Axis = "Left stick up/down, RT/LT";

    public static string Name(PadButton pad) => pad switch
    {
        PadButton.None => "",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.Up => "D-pad up",
        PadButton.Down => "D-pad down",
        PadButton.Left => "D-pad left",
        PadButton.Right => "D-pad right",
        _ => pad.ToString(),
    };

    /// <summary>The pad column of a button's help line: its own pad button, then, off the driving screen, the focus.</summary>
    public static string ForButton(Button b, bool driving, bool backIsFree)
    {
        var own = Name(b.Pad);
        if (own.Length > 0 && b.Holds)
        {
            own += " (hold)";
        }
        if (driving)
        {
            return own;
        }
        var escape = b.Shortcut == Key.Escape || b.AltShortcut == Key.Escape;
        var first = own.Length > 0 ? own + ", " : escape && backIsFree ? "B, " : "";
        return first + Focus;
    }

    /// <summary>The pad column of a slider's help line: its pad buttons (held) and the analog control, "" when none.</summary>
    public static string ForSlider(Slider s)
    {
        if (s.PadAxis)
        {
            return Axis;
        }
        var down = Name(s.DecreasePad);
        var up = Name(s.IncreasePad);
        if (down.Length + up.Length == 0)
        {
            return "";
        }
        var pair = down.Length > 0 && up.Length > 0 ? down + "/" + up : down + up;
        return s.KeyMode == SliderKeyMode.Hold ? pair + " (hold)" : pair;
    }
}
