namespace Ferrovane.Desktop.Input;

/// <summary>
/// One sample of the first gamepad: its buttons, the left stick's vertical axis (-1 pushed away from the
/// player, +1 pulled back) and the two triggers (0 at rest, 1 fully in).
/// </summary>
public readonly record struct GamepadState(bool Connected, PadButtons Buttons, float LeftY = 0f, float LeftTrigger = 0f, float RightTrigger = 0f)
{
    public static readonly GamepadState None = new(false, PadButtons.None);

    public bool Has(PadButtons b) => (Buttons & b) == b;
}
