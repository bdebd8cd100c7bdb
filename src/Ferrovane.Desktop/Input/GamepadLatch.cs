namespace Ferrovane.Desktop.Input;

/// <summary>
/// Holds the gamepad between logic steps, as <see cref="InputLatch"/> does the keys: a button pressed and
/// let go again between two steps is still shown to the next step as held.
/// </summary>
public sealed class GamepadLatch
{
    private GamepadState latest = GamepadState.None;
    private PadButtons pressedSinceStep;
    private PadButtons previousSample;
    private PadButtons suppressed;

    /// <summary>Buttons that went down with the latest drawn frame's sample (for the window's own buttons).</summary>
    public PadButtons PressedNow { get; private set; }

    public void Sample(GamepadState state)
    {
        suppressed &= state.Buttons;
        PressedNow = state.Buttons & ~previousSample;
        pressedSinceStep |= PressedNow;
        previousSample = state.Buttons;
        latest = state;
    }

    /// <summary>The state for one logic step; presses seen since the last step count as held for it.</summary>
    public GamepadState Take()
    {
        var state = latest with { Buttons = (latest.Buttons | pressedSinceStep) & ~suppressed };
        pressedSinceStep = PadButtons.None;
        return state;
    }

    /// <summary>
    /// Something else took the pad (an advert, the help screen): presses not yet stepped are forgotten, and
    /// buttons held now stay hidden from the game until they are let go.
    /// </summary>
    public void SuppressHeld()
    {
        pressedSinceStep = PadButtons.None;
        suppressed = previousSample;
    }
}
