/*
 * Checks that the latch carries button presses from the samples, taken at any rate, to the next
 * Take. PressedNow follows the last sample, while Take also reports a press already let go, and
 * reports it once.
 */
using Ferrovane.Desktop.Input;

namespace Ferrovane.Desktop.Tests.Input;

public class GamepadLatchTests
{
    private static GamepadState Pad(PadButtons b) => new(true, b);

    [Fact]
    public void A_press_let_go_between_two_steps_still_reaches_the_next_step_once()
    {
        var latch = new GamepadLatch();
        latch.Sample(Pad(PadButtons.A));
        Assert.Equal(PadButtons.A, latch.PressedNow);
        latch.Sample(Pad(PadButtons.None));
        Assert.Equal(PadButtons.None, latch.PressedNow);
        Assert.Equal(PadButtons.A, latch.Take().Buttons);
        Assert.Equal(PadButtons.None, latch.Take().Buttons);
    }

    [Fact]
    public void Buttons_held_when_something_else_took_the_pad_stay_hidden_until_let_go()
    {
        var latch = new GamepadLatch();
        latch.Sample(Pad(PadButtons.B | PadButtons.A));
        latch.SuppressHeld();
        latch.Sample(Pad(PadButtons.B | PadButtons.A | PadButtons.X));
        Assert.Equal(PadButtons.X, latch.Take().Buttons);
        // Leaving B out of this sample ends its suppression, so its next press counts, while A,
        // held throughout, stays hidden.
        latch.Sample(Pad(PadButtons.A));
        latch.Sample(Pad(PadButtons.A | PadButtons.B));
        Assert.Equal(PadButtons.B, latch.Take().Buttons);
    }
}
