/*
 * Chooses the help text for a widget by comparing it with the controls cached in DrivingControls,
 * so those must be refreshed first.
 */
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Input;

/// <summary>The gamepad button that works a widget, as the help screen writes it ("" when none does).</summary>
public static class GamepadLegend
{
    public const string Focus = "D-pad, then A";

    public static string For(UiElement w, DrivingControls c, bool driving)
    {
        // A control missing from the HUD is null and matches no widget. While driving, anything
        // unmatched gets "", with no focus hint.
        if (driving)
        {
            return w switch
            {
                _ when w == c.Throttle => "Left stick up/down, RT/LT",
                _ when w == c.Brake => "A (hold)",
                _ when w == c.Turn => "LB/RB (hold)",
                _ when w == c.EngineOn || w == c.EngineOff => "X",
                _ when w == c.Camera => "Y",
                _ when w == c.Horn => "B",
                _ when w == c.Pause => "Start",
                _ => "",
            };
        }
        if (w is not Button b)
        {
            return "";
        }
        // Resume is tested before Escape, so a Resume button also bound to Escape reads "Start,
        // D-pad, then A".
        var extra = b == c.Resume ? "Start, " : (b.Shortcut == Key.Escape || b.AltShortcut == Key.Escape) ? "B, " : "";
        return extra + Focus;
    }
}
