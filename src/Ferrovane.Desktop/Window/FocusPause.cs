using Ferrovane.Desktop.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// When the window loses focus during a mission, the game pauses for the player, once per loss, and only
/// when a click could reach the HUD's pause button (not over a panel, not in the menus). The pause panel
/// then shows without the advert the pause button brings, since the player did not ask for it; resuming
/// is the player's own press when they come back.
/// </summary>
public sealed class FocusPause
{
    private bool hadFocus = true;

    /// <summary>Called every drawn frame with the window's focus; true on the frame it pressed pause.</summary>
    public bool Update(GameHost host, bool focused)
    {
        if (focused)
        {
            hadFocus = true;
            return false;
        }
        if (!hadFocus)
        {
            return false;
        }
        hadFocus = false;
        return FocusLost(host);
    }

    /// <summary>The window just lost focus: pause the mission as its pause button would.</summary>
    public bool FocusLost(GameHost host)
    {
        if (DrivingScreen.PauseButton(host.Ui) is not { } pause || !host.Ui.IsReachable(pause))
        {
            return false;
        }
        if (host.Scene.FindComponents<GameplayManager>().FirstOrDefault() is { } mission)
        {
            mission.PauseWithoutAdvert();
        }
        else
        {
            // A pause button without a mission controller behind it: its own press is all there is.
            host.Ui.Click(pause);
        }
        return true;
    }
}
