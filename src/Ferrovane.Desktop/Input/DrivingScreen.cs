using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Desktop.Input;

/// <summary>Whether the driving HUD is in play, and its pause button, which the window presses when it loses focus.</summary>
public static class DrivingScreen
{
    /// <summary>The HUD's pause button, if the screen has one.</summary>
    public static Button? PauseButton(UiSystem ui)
    {
        var widgets = ui.DrawOrder;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is Button b && b.GameObject.Name == MissionHudNames.Pause)
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>A reachable widget takes the pad's analog control (the throttle), or the pause button can be reached (the throttle is hidden until the engine first starts).</summary>
    public static bool IsOn(UiSystem ui)
    {
        var widgets = ui.DrawOrder;
        for (var i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is Slider { PadAxis: true } s && ui.IsReachable(s))
            {
                return true;
            }
        }
        return PauseButton(ui) is { } pause && ui.IsReachable(pause);
    }
}
