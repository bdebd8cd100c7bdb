using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Input;

/// <summary>
/// Turns the gamepad into the presses a player's pointer or keys would make, on the widgets a click
/// could reach, so nothing hidden or covered can be worked. While driving (the mission HUD is on screen
/// and no panel covers it): the left stick or the triggers move the throttle, A holds the brake, the
/// shoulders hold the junction lever to each side, X works the engine button on show, Y the view, B the
/// horn, Start pauses. Elsewhere: the d-pad moves the focus, A presses the focused button, B is the back
/// key (Escape), Start resumes a paused mission. Called once before each logic step.
/// </summary>
public sealed class GamepadMapper
{
    public const float StickDeadZone = 0.25f;
    public const float TriggerDeadZone = 0.1f;

    private PadButtons previous;
    private bool throttleHeld;
    private Button? brakeHeld;
    private Slider? turnHeld;

    public DrivingControls Controls { get; } = new();

    /// <summary>
    /// The driving HUD is in play: its pause button or its throttle can be reached by a click (the throttle
    /// stays hidden until the engine first starts; a panel over the HUD covers both).
    /// </summary>
    public bool Driving(GameHost host)
    {
        Controls.Refresh(host);
        var ui = host.Ui;
        return (Controls.Pause != null && ui.IsReachable(Controls.Pause)) || (Controls.Throttle != null && ui.IsReachable(Controls.Throttle));
    }

    public void Apply(GameHost host, GamepadState pad)
    {
        if (!pad.Connected)
        {
            pad = GamepadState.None;
        }
        var pressed = pad.Buttons & ~previous;
        previous = pad.Buttons;
        var ui = host.Ui;
        var driving = Driving(host);
        Throttle(host, pad, driving);
        Brake(ui, pad, pressed, driving);
        Turn(ui, pad, driving);
        if (driving)
        {
            DrivingPresses(ui, pressed);
        }
        else
        {
            MenuPresses(host, pad, pressed);
        }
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

    /// <summary>Moves the throttle at its own key rate times the input, as one long drag.</summary>
    private void Throttle(GameHost host, GamepadState pad, bool driving)
    {
        var s = Controls.Throttle;
        var input = ThrottleInput(pad);
        if (s != null && driving && input != 0f && host.Ui.IsReachable(s))
        {
            if (!throttleHeld)
            {
                host.Ui.PointerDown(s);
                throttleHeld = true;
            }
            host.Ui.Drag(s, s.Value + (s.Max - s.Min) * s.KeyRate * input * host.Time.UnscaledDeltaTime);
        }
        else if (throttleHeld)
        {
            throttleHeld = false;
            if (s != null)
            {
                host.Ui.PointerUp(s);
            }
        }
    }

    private void Brake(UiSystem ui, GamepadState pad, PadButtons pressed, bool driving)
    {
        if ((pressed & PadButtons.A) != 0 && driving && Controls.Brake is { } b && ui.IsReachable(b))
        {
            ui.PointerDown(b);
            brakeHeld = b;
        }
        else if (!pad.Has(PadButtons.A) && brakeHeld != null)
        {
            ui.PointerUp(brakeHeld);
            brakeHeld = null;
        }
    }

    /// <summary>The lever is held at the end of the shoulder held, and springs back when it is let go (both held: neither).</summary>
    private void Turn(UiSystem ui, GamepadState pad, bool driving)
    {
        var side = (pad.Has(PadButtons.RightShoulder) ? 1 : 0) - (pad.Has(PadButtons.LeftShoulder) ? 1 : 0);
        var s = Controls.Turn;
        if (side != 0 && driving && s != null && (turnHeld == s || ui.IsReachable(s)))
        {
            if (turnHeld == null)
            {
                ui.PointerDown(s);
                turnHeld = s;
            }
            ui.Drag(s, side > 0 ? s.Max : s.Min);
        }
        else if (turnHeld != null)
        {
            ui.PointerUp(turnHeld);
            turnHeld = null;
        }
    }

    private void DrivingPresses(UiSystem ui, PadButtons pressed)
    {
        if ((pressed & PadButtons.X) != 0)
        {
            Press(ui, Controls.Engine(ui));
        }
        if ((pressed & PadButtons.Y) != 0)
        {
            Press(ui, Controls.Camera);
        }
        if ((pressed & PadButtons.B) != 0)
        {
            Press(ui, Controls.Horn);
        }
        if ((pressed & PadButtons.Start) != 0)
        {
            Press(ui, Controls.Pause);
        }
    }

    private void MenuPresses(GameHost host, GamepadState pad, PadButtons pressed)
    {
        var ui = host.Ui;
        Direction(ui, pressed, PadButtons.Up, FocusDirection.Up);
        Direction(ui, pressed, PadButtons.Down, FocusDirection.Down);
        Direction(ui, pressed, PadButtons.Left, FocusDirection.Left);
        Direction(ui, pressed, PadButtons.Right, FocusDirection.Right);
        if ((pressed & PadButtons.A) != 0 && !ui.PressFocused())
        {
            // The first press shows where the focus is; the next one presses.
            ui.FocusNext();
        }
        if (pad.Has(PadButtons.B))
        {
            host.Input.SetKey(Key.Escape, true);
        }
        if ((pressed & PadButtons.Start) != 0)
        {
            Press(ui, Controls.Resume);
        }
    }

    private static void Direction(UiSystem ui, PadButtons pressed, PadButtons button, FocusDirection direction)
    {
        if ((pressed & button) != 0)
        {
            ui.MoveFocus(direction);
        }
    }

    private static void Press(UiSystem ui, Button? b)
    {
        if (b != null && ui.IsReachable(b))
        {
            ui.Click(b);
        }
    }
}
