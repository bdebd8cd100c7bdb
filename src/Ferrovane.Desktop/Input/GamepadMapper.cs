using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Input;

/// <summary>
/// Hands the gamepad to the game as input, once before each logic step: its buttons and its analog
/// control (the left stick and the triggers together), which the widgets bound to them answer as they
/// answer their keys. A button no reachable widget is bound to does what the keyboard's focus keys do:
/// the d-pad moves the focus, A presses the focused button (the first A shows where it is), and B is
/// the back key (Escape).
/// </summary>
public sealed class GamepadMapper
{
    public const float StickDeadZone = 0.25f;
    public const float TriggerDeadZone = 0.1f;

    private static readonly (PadButtons Sampled, PadButton Bound)[] Buttons =
    {
        (PadButtons.A, PadButton.A), (PadButtons.B, PadButton.B), (PadButtons.X, PadButton.X), (PadButtons.Y, PadButton.Y),
        (PadButtons.LeftShoulder, PadButton.LeftShoulder), (PadButtons.RightShoulder, PadButton.RightShoulder),
        (PadButtons.Start, PadButton.Start), (PadButtons.Back, PadButton.Back),
        (PadButtons.Up, PadButton.Up), (PadButtons.Down, PadButton.Down), (PadButtons.Left, PadButton.Left), (PadButtons.Right, PadButton.Right),
    };

    private PadButtons previous;

    /// <summary>The driving HUD is in play: a reachable widget takes the analog control, or the HUD's pause button can be reached.</summary>
    public static bool Driving(GameHost host) => DrivingScreen.IsOn(host.Ui);

    public void Apply(GameHost host, GamepadState pad)
    {
        if (!pad.Connected)
        {
            pad = GamepadState.None;
        }
        var pressed = pad.Buttons & ~previous;
        previous = pad.Buttons;
        var input = host.Input;
        foreach (var (sampled, bound) in Buttons)
        {
            input.SetPad(bound, pad.Has(sampled));
        }
        input.PadAxis = ThrottleInput(pad);
        FocusButtons(host, pad, pressed);
    }

    /// <summary>How far the stick and triggers ask the throttle to move: -1 (down) to 1 (up).</summary>
    public static float ThrottleInput(GamepadState pad)
    {
        var stick = Scaled(-pad.LeftY, StickDeadZone);
        var triggers = Scaled(pad.RightTrigger, TriggerDeadZone) - Scaled(pad.LeftTrigger, TriggerDeadZone);
        return Math.Clamp(stick + triggers, -1f, 1f);
    }

    private static float Scaled(float v, float deadZone)
    {
        var size = MathF.Abs(v);
        return size <= deadZone ? 0f : MathF.Sign(v) * MathF.Min(1f, (size - deadZone) / (1f - deadZone));
    }

    private static void FocusButtons(GameHost host, GamepadState pad, PadButtons pressed)
    {
        var ui = host.Ui;
        Direction(ui, pressed, PadButtons.Up, PadButton.Up, FocusDirection.Up);
        Direction(ui, pressed, PadButtons.Down, PadButton.Down, FocusDirection.Down);
        Direction(ui, pressed, PadButtons.Left, PadButton.Left, FocusDirection.Left);
        Direction(ui, pressed, PadButtons.Right, PadButton.Right, FocusDirection.Right);
        if ((pressed & PadButtons.A) != 0 && !ui.IsPadBound(PadButton.A) && !ui.PressFocused())
        {
            // The first press shows where the focus is; the next one presses.
            ui.FocusNext();
        }
        if (pad.Has(PadButtons.B) && !ui.IsPadBound(PadButton.B))
        {
            host.Input.SetKey(Key.Escape, true);
        }
    }

    private static void Direction(UiSystem ui, PadButtons pressed, PadButtons sampled, PadButton bound, FocusDirection direction)
    {
        if ((pressed & sampled) != 0 && !ui.IsPadBound(bound))
        {
            ui.MoveFocus(direction);
        }
    }
}
