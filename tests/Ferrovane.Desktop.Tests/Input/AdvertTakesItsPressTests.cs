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
    [Theory]
    [InlineData(Presses.Press.EscapeHeld)]
    [InlineData(Presses.Press.EscapeTapped)]
    [InlineData(Presses.Press.Click)]
    public void The_press_that_left_an_advert_does_not_open_the_pause_panel(Presses.Press press)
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
        if (press == Presses.Press.Click)
        {
            Sample(latch, press, pause, down: false);
            Step(mission, latch, 1);
        }
        Assert.True(mission.Gm.PausePanel.ActiveSelf, "the next press did not reach the game");
    }

    private static void Sample(InputLatch latch, Presses.Press press, Button pause, bool down) => Presses.Sample(latch, press, pause.Rect.Center, down);

    private static void Step(RealMission mission, InputLatch latch, int steps) => Presses.Step(mission.Host, latch, steps);
}
