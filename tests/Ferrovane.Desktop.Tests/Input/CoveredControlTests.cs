/*
 * Runs one theory over pairs of control and input channel, once in the open and once with the
 * pause panel up. Each case builds a fresh PadTestScene, sends the input through the host frame by
 * frame, then looks for the control's effect in the scene's event list or in the throttle's value.
 * Click, PressKey and Pad each press, hold for some frames and let go, so no input is left down at
 * the check.
 */
using System.Numerics;
using Ferrovane.Desktop.Input;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>
/// A control reaches the player by its click, its key, its pad button and the focus alike, and only
/// while a click could reach it: with the pause panel's shade over the HUD none of them acts.
/// </summary>
public sealed class CoveredControlTests
{
    /// <summary>
    /// Gives 22 rows: click, key and pad reach three controls each and focus reaches two, which
    /// makes 11, once covered and once not.
    /// </summary>
    public static TheoryData<string, string, bool> Cases()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var covered in new[] { false, true })
        {
            foreach (var channel in new[] { "click", "key", "pad", "focus" })
            {
                data.Add("horn", channel, covered);
                data.Add("brake", channel, covered);
                // The throttle is a Slider and the focus branch casts its widget to Button, so a
                // focus row for it could not run.
                if (channel != "focus")
                {
                    data.Add("throttle", channel, covered);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_control_acts_only_when_a_click_could_reach_it(string control, string channel, bool covered)
    {
        var t = PadTestScene.Build();
        // The scene gives the horn no keyboard shortcut, so without this the key case would have
        // nothing to press.
        t.Horn.Shortcut = Engine.UI.Key.H;
        var pad = new GamepadMapper();
        if (covered)
        {
            t.PausePanel.SetActive(true);
            t.Host.Step();
        }
        var widget = control switch
        {
            "horn" => (UiElement)t.Horn,
            "brake" => t.Brake,
            _ => t.Throttle,
        };
        switch (channel)
        {
            case "click":
                Click(t, widget);
                break;
            case "key":
                PressKey(t, control);
                break;
            case "pad":
                Pad(t, pad, control);
                break;
            default:
                // SetFocus must itself refuse a covered button; Enter is then tapped in both cases
                // to show that no press gets through.
                var focused = t.Host.Ui.SetFocus((Button)widget);
                Assert.Equal(!covered, focused);
                t.Host.Input.Tap(Engine.UI.Key.Enter);
                t.Host.Step(2);
                break;
        }
        var acted = control switch
        {
            "horn" => t.Events.Contains("horn"),
            "brake" => t.Events.Contains("brake down"),
            _ => t.Throttle.Value > 0f,
        };
        Assert.True(acted == !covered, $"{control} by {channel}, {(covered ? "under the pause panel" : "in the open")}: {(acted ? "acted" : "did nothing")}; events {string.Join(", ", t.Events)}");
    }

    private static void Click(PadTestScene t, UiElement w)
    {
        var input = t.Host.Input;
        // The height matters only for the throttle, where the pressed point sets the value: with
        // its rectangle at y 150 and height 380 the pointer lands at y 245, which must give more
        // than 0.
        input.MousePosition = new Vector2(w.Rect.X + w.Rect.W / 2f, w.Rect.Y + w.Rect.H * 0.25f);
        input.MouseDown = true;
        t.Host.Step(10);
        input.MouseDown = false;
        t.Host.Step();
    }

    private static void PressKey(PadTestScene t, string control)
    {
        var key = control switch
        {
            "horn" => Engine.UI.Key.H,
            "brake" => Engine.UI.Key.Space,
            _ => Engine.UI.Key.W,
        };
        t.Host.Input.Hold(key);
        t.Host.Step(30);
        t.Host.Input.Release(key);
        t.Host.Step();
    }

    private static void Pad(PadTestScene t, GamepadMapper pad, string control)
    {
        var held = control switch
        {
            "horn" => new GamepadState(true, PadButtons.B),
            "brake" => new GamepadState(true, PadButtons.A),
            _ => new GamepadState(true, PadButtons.None) { RightTrigger = 1f },
        };
        // The state is applied again before each step, as a frame loop would do it, and an idle
        // state afterwards lets the control go.
        for (var i = 0; i < 30; i++)
        {
            pad.Apply(t.Host, held);
            t.Host.Step();
        }
        pad.Apply(t.Host, new GamepadState(true, PadButtons.None));
        t.Host.Step();
    }
}
