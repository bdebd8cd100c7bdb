/*
 * Drives PadTestScene through a GamepadMapper and checks the effect on the widgets and on the
 * scene's event list. Each frame applies a pad state to the host and then steps it, so the mapper
 * sees a press or a release only as a difference between successive states. The same mapper must
 * therefore be kept for a whole sequence. The tests cover driving, the pause panel, where buttons
 * change their meaning, and a pad that goes away.
 */
using Ferrovane.Desktop.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Tests.Input;

public class GamepadMapperTests
{
    private static readonly GamepadState Idle = new(true, PadButtons.None);

    /// <summary>
    /// Applies the state before each step, so that the step already runs with this frame's input.
    /// </summary>
    private static void Play(PadTestScene t, GamepadMapper pad, GamepadState state, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            pad.Apply(t.Host, state);
            t.Host.Step();
        }
    }

    /// <summary>
    /// The idle frame after the press is what ends it; without it a second tap of the same button
    /// would look like one long hold.
    /// </summary>
    private static void Tap(PadTestScene t, GamepadMapper pad, PadButtons button)
    {
        Play(t, pad, Idle with { Buttons = button });
        Play(t, pad, Idle);
    }

    /// <summary>
    /// A full push moves the throttle 7.5 in 60 frames, which is 0.3 of its range of 25. A stick at
    /// -0.2 gives nothing and one at -0.625 gives half, which fits a dead zone of 0.25 with the
    /// rest rescaled: (0.625 - 0.25) / 0.75 = 0.5. In the last row the two triggers cancel out.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f, 7.5f)]
    [InlineData(0f, 0f, 1f, 7.5f)]
    [InlineData(-0.2f, 0f, 0f, 0f)]
    [InlineData(-0.625f, 0f, 0f, 3.75f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void The_stick_and_triggers_move_the_throttle_smoothly_at_its_key_rate(float leftY, float leftTrigger, float rightTrigger, float after)
    {
        var t = PadTestScene.Build();
        var pad = new GamepadMapper();
        Play(t, pad, Idle with { LeftY = leftY, LeftTrigger = leftTrigger, RightTrigger = rightTrigger }, 60);
        Assert.Equal(after, t.Throttle.Value, 2);
        Play(t, pad, Idle);
        // A throttle that did not move must not have been pressed either, so those rows expect no
        // events at all.
        Assert.Equal(after == 0f ? Array.Empty<string>() : new[] { "throttle down", "throttle up" }, t.Events);
    }

    [Fact]
    public void A_full_trigger_moves_the_throttle_as_far_as_holding_its_key_for_the_same_time()
    {
        var byPad = PadTestScene.Build();
        Play(byPad, new GamepadMapper(), Idle with { RightTrigger = 1f }, 90);
        var byKey = PadTestScene.Build();
        byKey.Host.Input.Hold(Key.W);
        byKey.Host.Step(90);
        Assert.Equal(byKey.Throttle.Value, byPad.Throttle.Value, 3);
        var back = new GamepadMapper();
        // The 90 frames raised the throttle by 11.25 and 200 frames back could take off 25, so the
        // value has to stop exactly at the slider's minimum.
        Play(byPad, back, Idle with { LeftY = 1f }, 200);
        Assert.Equal(0f, byPad.Throttle.Value);
    }

    [Fact]
    public void A_holds_the_brake_and_the_shoulders_hold_the_lever_to_each_side_until_let_go()
    {
        var t = PadTestScene.Build();
        var pad = new GamepadMapper();
        Play(t, pad, Idle with { Buttons = PadButtons.A }, 10);
        Assert.True(t.Brake.IsHeld);
        Play(t, pad, Idle);
        Assert.Equal(new[] { "brake down", "brake up" }, t.Events);
        Play(t, pad, Idle with { Buttons = PadButtons.RightShoulder }, 5);
        Assert.Equal(1f, t.Turn.Value);
        Play(t, pad, Idle with { Buttons = PadButtons.LeftShoulder }, 5);
        Assert.Equal(0f, t.Turn.Value);
        // Both shoulders together put the lever in the middle while it is still held; only the
        // idle state after it lets go.
        Play(t, pad, Idle with { Buttons = PadButtons.LeftShoulder | PadButtons.RightShoulder });
        Assert.Equal(0.5f, t.Turn.Value);
        Play(t, pad, Idle);
        Assert.False(t.Turn.IsHeld);
    }

    [Theory]
    [InlineData(PadButtons.X, "engine on")]
    [InlineData(PadButtons.Y, "view")]
    [InlineData(PadButtons.B, "horn")]
    [InlineData(PadButtons.Start, "pause")]
    public void Face_buttons_and_start_press_the_widget_a_click_would(PadButtons button, string widget)
    {
        var t = PadTestScene.Build();
        Tap(t, new GamepadMapper(), button);
        Assert.Equal(new[] { widget }, t.Events);
    }

    [Fact]
    public void X_presses_whichever_engine_button_is_on_show()
    {
        var t = PadTestScene.Build();
        // The two engine buttons share one place and one pad button, so which of them is active
        // decides what X does.
        t.EngineOn.GameObject.SetActive(false);
        t.EngineOff.GameObject.SetActive(true);
        Tap(t, new GamepadMapper(), PadButtons.X);
        Assert.Equal(new[] { "engine off" }, t.Events);
    }

    [Fact]
    public void Under_the_pause_panel_no_driving_control_is_reached_and_the_pad_works_the_panel()
    {
        var t = PadTestScene.Build();
        var pad = new GamepadMapper();
        Tap(t, pad, PadButtons.Start);
        Assert.True(t.PausePanel.ActiveSelf);
        // Drops the "pause" event that Start has just written, so that the list can be checked for
        // being empty.
        t.Events.Clear();
        foreach (var b in new[] { PadButtons.X, PadButtons.Y, PadButtons.RightShoulder })
        {
            Tap(t, pad, b);
        }
        Play(t, pad, Idle with { RightTrigger = 1f, Buttons = PadButtons.A }, 30);
        Play(t, pad, Idle);
        Assert.Empty(t.Events);
        // These are the resting values from the scene: throttle at its minimum, lever in the
        // centre, brake up.
        Assert.Equal((0f, 0.5f, false), (t.Throttle.Value, t.Turn.Value, t.Brake.IsHeld));
        // The first A showed the focus (on Resume); down moves it to the main menu button, A presses it.
        Assert.Same(t.Resume, t.Host.Ui.Focused);
        Tap(t, pad, PadButtons.Down);
        Assert.Same(t.MainMenu, t.Host.Ui.Focused);
        // Down on the last button keeps the focus there instead of wrapping round to Resume.
        Tap(t, pad, PadButtons.Down);
        Assert.Same(t.MainMenu, t.Host.Ui.Focused);
        Tap(t, pad, PadButtons.A);
        Play(t, pad, Idle);
        Assert.Equal(new[] { "main menu" }, t.Events);
        // Start now presses Resume, which the scene binds to the same pad button as Pause.
        Tap(t, pad, PadButtons.Start);
        Assert.False(t.PausePanel.ActiveSelf);
        Assert.Equal(new[] { "main menu", "resume" }, t.Events);
    }

    [Fact]
    public void B_is_the_back_key_away_from_the_driving_controls()
    {
        var t = PadTestScene.Build();
        var pad = new GamepadMapper();
        Tap(t, pad, PadButtons.Start);
        t.Events.Clear();
        // In the open B sounds the horn; here it has to arrive as Escape, which is the shortcut of
        // Resume.
        Tap(t, pad, PadButtons.B);
        Assert.Equal(new[] { "resume" }, t.Events);
        Assert.False(t.PausePanel.ActiveSelf);
    }

    [Fact]
    public void A_gamepad_that_goes_away_lets_go_of_everything_it_held()
    {
        var t = PadTestScene.Build();
        var pad = new GamepadMapper();
        Play(t, pad, Idle with { Buttons = PadButtons.A | PadButtons.RightShoulder, RightTrigger = 1f }, 5);
        Assert.True(t.Brake.IsHeld && t.Turn.IsHeld && t.Throttle.IsHeld);
        Play(t, pad, GamepadState.None);
        Assert.False(t.Brake.IsHeld || t.Turn.IsHeld || t.Throttle.IsHeld);
        // The lever is back in the centre because the scene's Released handler puts it there, so
        // this also proves that the release was raised and not just the held flag cleared.
        Assert.Equal(0.5f, t.Turn.Value);
    }
}
