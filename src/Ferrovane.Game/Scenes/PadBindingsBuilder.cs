using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The driving HUD's gamepad buttons, bound to its widgets beside their keys: A holds the brake, the
/// shoulders hold the junction lever to each side, the analog control works the throttle, X the engine
/// button on show, Y the view, B the horn and Start the pause.
/// </summary>
public static class PadBindingsBuilder
{
    public static void Bind(MissionHudResult hud)
    {
        hud.Brake.Pad = PadButton.A;
        hud.Brake.Holds = true;
        hud.SpeedSlider.PadAxis = true;
        hud.TurnSlider.IncreasePad = PadButton.RightShoulder;
        hud.TurnSlider.DecreasePad = PadButton.LeftShoulder;
        hud.EngineOn.Pad = PadButton.X;
        hud.EngineOff.Pad = PadButton.X;
        hud.CameraButton.Pad = PadButton.Y;
        hud.HornButton.Pad = PadButton.B;
        hud.PauseButton.Pad = PadButton.Start;
    }
}
