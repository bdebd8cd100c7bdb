using Ferrovane.Desktop.Window;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Window;

/// <summary>
/// Entering a mission through the loading screen in the window, with its interstitial up from 7 s for as
/// long as the player takes to close it: the timeline runs on behind the advert, and the mission's scene
/// comes when both are over, not the advert's time after the twelve seconds.
/// </summary>
public class LoadingBehindAnAdvertTests
{
    private const double Frame = 1.0 / 60.0;

    [Theory]
    [InlineData(2.0, false, 12.0)]
    [InlineData(5.0, false, 12.0)]
    [InlineData(8.0, false, 15.0)]
    // The help, opened by the player, still stands the game still, the loading screen with it.
    [InlineData(5.0, true, 17.0)]
    public void The_mission_scene_comes_when_both_the_timeline_and_the_advert_are_over(double advertSeconds, bool helpInstead, double entersAt)
    {
        var mission = MissionTable.Get(2);
        LaunchState.Reset();
        Levels1.SetSlot(mission.SlotFlag, true);
        TrainSelection.SetTrainFlag(TrainTable.AtPosition(0).Flag, true);
        Loading.LeveltoLoad = mission.SceneIndex;
        var host = TestHost.Create(GameScenes.CreateRegistry(), new TestServices());
        host.LoadScene(SceneIndex.Loading);
        var input = new WindowInput(host);
        var t = 0.0;
        while (host.Scene.BuildIndex != mission.SceneIndex && t < 30)
        {
            var covered = t >= 7.0 && t < 7.0 + advertSeconds;
            input.Step(Frame, covered, byAdvert: covered && !helpInstead);
            Assert.Equal(covered, host.Input.Blocked);
            t += Frame;
        }
        Assert.Equal(mission.SceneIndex, host.Scene.BuildIndex);
        // A frame or two go to the cover coming and going (the step clock starts again then).
        Assert.InRange(t, entersAt - (3 * Frame), entersAt + (3 * Frame));
    }
}
