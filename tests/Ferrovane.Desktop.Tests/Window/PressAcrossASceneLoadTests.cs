using System.Numerics;
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;
using static Ferrovane.Desktop.Tests.Input.Presses;

namespace Ferrovane.Desktop.Tests.Window;

/// <summary>
/// One press does one thing: an Escape or a click pressed while the loading screen is up (or on the step
/// that leaves it) belongs to the loading screen, and the mission it loads does not open paused with it.
/// </summary>
public class PressAcrossASceneLoadTests
{
    [Theory]
    [InlineData(Press.EscapeTapped)]
    [InlineData(Press.EscapeHeld)]
    [InlineData(Press.Click)]
    public void A_press_made_as_the_loading_screen_leaves_does_not_pause_the_mission(Press press)
    {
        var mission = MissionTable.Get(2);
        LaunchState.Reset();
        Levels1.SetSlot(mission.SlotFlag, true);
        TrainSelection.SetTrainFlag(TrainTable.AtPosition(0).Flag, true);
        Loading.LeveltoLoad = mission.SceneIndex;
        var services = new TestServices();
        services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.LoadScene(SceneIndex.Loading);
        var latch = new InputLatch();
        for (var i = 0; i < 60 * 30 && host.PendingSceneLoad != mission.SceneIndex; i++)
        {
            Step(host, latch);
        }
        Assert.Equal(mission.SceneIndex, host.PendingSceneLoad);

        // The press lands in the drawn frame before the step that puts the mission in.
        Sample(latch, press, down: true);
        Step(host, latch);
        Assert.Equal(mission.SceneIndex, host.Scene.BuildIndex);
        Sample(latch, press, down: false);
        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        for (var i = 0; i < 600 && !GamepadMapper.Driving(host); i++)
        {
            Step(host, latch);
        }
        Assert.True(GamepadMapper.Driving(host), "the driving HUD came up");
        Step(host, latch);
        Assert.False(gm.PausePanel.ActiveSelf, "the press made on the loading screen paused the mission");

        // The next press is the mission's.
        Sample(latch, Press.EscapeTapped, down: true);
        Step(host, latch);
        Sample(latch, Press.EscapeTapped, down: false);
        Step(host, latch);
        Assert.True(gm.PausePanel.ActiveSelf, "a press in the mission no longer pauses it");
    }

    [Theory]
    [InlineData(Press.EscapeTapped)]
    [InlineData(Press.EscapeHeld)]
    [InlineData(Press.Click)]
    public void A_press_made_while_restart_loads_does_not_pause_the_mission_it_loads(Press press)
    {
        var mission = RealMission.Start();
        var host = mission.Host;
        var latch = new InputLatch();
        mission.Gm.Restart();
        var scene = host.Scene;
        for (var i = 0; i < 200 && host.Scene == scene; i++)
        {
            Sample(latch, press, down: i % 20 < 2);
            Step(host, latch);
        }
        Assert.NotSame(scene, host.Scene);
        Sample(latch, press, down: false);
        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        for (var i = 0; i < 600 && !GamepadMapper.Driving(host); i++)
        {
            Step(host, latch);
        }
        Step(host, latch);
        Assert.False(gm.PausePanel.ActiveSelf, "a press made while Restart loaded paused the mission it loaded");
        Assert.Equal(1f, host.Time.TimeScale);
    }

    /// <summary>The middle of the driving HUD's pause button, where the pointer already is as the mission comes.</summary>
    private static readonly Vector2 PauseButton = new(1228, 52);

    private static void Sample(InputLatch latch, Press press, bool down) => Presses.Sample(latch, press, PauseButton, down);

    private static void Step(GameHost host, InputLatch latch) => Presses.Step(host, latch);
}
