using Ferrovane.Desktop.Input;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>
/// One press does one thing: the Escape or click that left a full-screen advert (a video skipped the moment
/// it came up, before any step saw the game covered) does not also work the driving HUD under it.
/// </summary>
public class AdvertTakesItsPressTests
{
    public enum Press { EscapeHeld, EscapeTapped, ClickOnPause }

    [Theory]
    [InlineData(Press.EscapeHeld)]
    [InlineData(Press.EscapeTapped)]
    [InlineData(Press.ClickOnPause)]
    public void The_press_that_left_an_advert_does_not_open_the_pause_panel(Press press)
    {
        var mission = RealMission.Start();
        var latch = new InputLatch();
        var pause = mission.Widget<Button>(MissionHudNames.Pause);
        Sample(latch, press, pause, down: true);
        latch.TakeForCover(Key.Escape);
        Step(mission, latch, 3);
        Sample(latch, press, pause, down: false);
        Step(mission, latch, 1);
        Assert.False(mission.Gm.PausePanel.ActiveSelf, "the press that left the advert paused the game too");

        // Let go, the next press is the game's.
        Sample(latch, press, pause, down: true);
        Step(mission, latch, 1);
        if (press == Press.ClickOnPause)
        {
            Sample(latch, press, pause, down: false);
            Step(mission, latch, 1);
        }
        Assert.True(mission.Gm.PausePanel.ActiveSelf, "the next press did not reach the game");
    }

    /// <summary>One drawn frame's sample, as the window takes it: a tap shows only in the frame's events.</summary>
    private static void Sample(InputLatch latch, Press press, Button pause, bool down)
    {
        switch (press)
        {
            case Press.EscapeHeld:
                latch.SampleKey(Key.Escape, down, pressedInFrame: down);
                break;
            case Press.EscapeTapped:
                latch.SampleKey(Key.Escape, false, pressedInFrame: down);
                break;
            case Press.ClickOnPause:
                latch.SampleMouse(pause.Rect.Center, down, pressedInFrame: down);
                break;
        }
    }

    private static void Step(RealMission mission, InputLatch latch, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            latch.ApplyTo(mission.Host.Input);
            mission.Host.Step();
        }
    }
}
