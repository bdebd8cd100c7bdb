/*
 * Checks that the buttons a panel offers can be pressed and do their work, whichever way the
 * mission came to that panel. A test starts a fresh fixture, has Open drive it to a named state,
 * clicks a button from the map Open returns, then watches the scene, the pending load or the
 * panels. Cases must agree with those maps, because a state paired with an exit it lacks fails on
 * the lookup. Delays are counted in frames, 60 to the second.
 */
using Ferrovane.Engine.UI;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>Every way out of a panel works from every state a panel can be opened in.</summary>
public class PanelExitTests
{
    public enum Exit
    {
        Restart,
        MainMenu,
        LevelSelection,
        Resume,
    }

    private static readonly TestMissionPlan FinalStation = new()
    {
        Zones = new[] { new TestZone("Complete", 300f, 340f) },
    };

    /// <summary>Brings the mission to a state with a panel open; returns the panel's buttons by exit.</summary>
    private static Dictionary<Exit, Button> Open(MissionFixture f, string state)
    {
        var p = f.M.Hud.Panels;
        f.PastIntro();
        GameplayManager.start = true;
        switch (state)
        {
            case "complete, the clock running out":
                // 0.55 s is 33 frames, so the clock would run out within the 90 frames the train
                // stands in the zone. The completion has to win, as only its panel's buttons are
                // returned.
                f.Gm.timer = 0.55f;
                MissionFixture.Speed(0f);
                f.PutBody(320f);
                f.Step(90);
                // The Next button is filed under LevelSelection because it must lead to that same
                // scene.
                return new() { [Exit.Restart] = p.CompleteRestart, [Exit.MainMenu] = p.CompleteMainMenu, [Exit.LevelSelection] = p.CompleteNext };
            case "failed on time, the final stop reached":
                // 0.2 s is 12 frames, so 13 carry the mission past its time limit first. Standing
                // in the final zone afterwards must not turn the failure into a completion.
                f.Gm.timer = 0.2f;
                f.Step(13);
                MissionFixture.Speed(0f);
                f.PutBody(320f);
                f.Step(90);
                return Fail(p);
            case "failed at the buffer stops":
                Manager.laevelfailedNR = true;
                f.Step(61);
                return Fail(p);
            case "failed after the revive countdown":
                Manager.failed = true;
                // Covers a whole unanswered offer: it opens at frame 61 and sets the countdown
                // back to empty, which then takes 476 frames, and the failure follows 30 later, at
                // about 567.
                f.Step(600);
                return Fail(p);
            case "paused":
                f.Gm.LevelPasueMethod();
                f.Step();
                return Pause(p);
            case "paused with a failure pending":
                // 0.1 s is 6 frames. After 8 the failure is decided but its panel is not yet up,
                // and the pause falls in that gap.
                f.Gm.timer = 0.1f;
                f.Step(8);
                f.Gm.LevelPasueMethod();
                f.Step();
                return Pause(p);
            case "paused with a completion pending":
                MissionFixture.Speed(0f);
                f.PutBody(320f);
                f.Step(3);
                f.Gm.LevelPasueMethod();
                f.Step();
                return Pause(p);
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    private static Dictionary<Exit, Button> Fail(MissionPanels p) =>
        new() { [Exit.Restart] = p.FailRestart, [Exit.MainMenu] = p.FailMainMenu, [Exit.LevelSelection] = p.FailLevelSelection };

    private static Dictionary<Exit, Button> Pause(MissionPanels p) =>
        new() { [Exit.Restart] = p.PauseRestart, [Exit.MainMenu] = p.PauseMainMenu, [Exit.Resume] = p.Resume };

    /// <summary>
    /// Gives 21 rows, three exits for each of seven states. The groups are apart because the end
    /// panels have no Resume and the pause panel has no level selection.
    /// </summary>
    public static TheoryData<string, Exit> Cases()
    {
        var data = new TheoryData<string, Exit>();
        foreach (var s in new[] { "complete, the clock running out", "failed on time, the final stop reached", "failed at the buffer stops", "failed after the revive countdown" })
        {
            data.Add(s, Exit.Restart);
            data.Add(s, Exit.MainMenu);
            data.Add(s, Exit.LevelSelection);
        }
        foreach (var s in new[] { "paused", "paused with a failure pending", "paused with a completion pending" })
        {
            data.Add(s, Exit.Restart);
            data.Add(s, Exit.MainMenu);
            data.Add(s, Exit.Resume);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_exit_button_works_from_each_panel_state(string state, Exit exit)
    {
        var f = MissionFixture.Start(FinalStation);
        var buttons = Open(f, state);
        var button = buttons[exit];
        Assert.True(f.Host.Ui.IsReachable(button), $"{exit} cannot be pressed when {state}");
        var scene = f.Host.Scene;
        f.Host.Ui.Click(button);
        switch (exit)
        {
            case Exit.Restart:
                Assert.True(f.StepUntil(() => f.Host.Scene != scene, 200) > 0, "the mission was not reloaded");
                Assert.Equal(4, f.Host.Scene.BuildIndex);
                Assert.False(f.M.Gm.LoadingPanel.ActiveSelf);
                Assert.Equal(1f, f.Host.Time.TimeScale);
                break;
            case Exit.MainMenu or Exit.LevelSelection:
                f.Step();
                Assert.Equal(exit == Exit.MainMenu ? SceneIndex.MainMenu : SceneIndex.LevelSelection, Loading.LeveltoLoad);
                // One frame after the click the load may be pending or already done, so the
                // current scene is read only when nothing is pending.
                Assert.Equal(SceneIndex.Loading, f.Host.PendingSceneLoad ?? f.Host.Scene.BuildIndex);
                break;
            case Exit.Resume:
                f.Step();
                Assert.False(f.Gm.PausePanel.ActiveSelf);
                // What was pending before the pause still happens, and only that.
                f.Step(90);
                // A pending end must show exactly one of the two panels. A plain pause must show
                // none, so 1 is added to its count of 0 to meet the same expected value.
                Assert.Equal(1, new[] { f.Gm.CompletePanel, f.Gm.FailPanel }.Count(p => p.ActiveSelf) + (state == "paused" ? 1 : 0));
                break;
        }
    }

    [Theory]
    [InlineData("complete, the clock running out")]
    [InlineData("failed at the buffer stops")]
    [InlineData("failed after the revive countdown")]
    [InlineData("paused")]
    public void R_restarts_from_each_panel_with_a_restart_button(string state)
    {
        var f = MissionFixture.Start(FinalStation);
        Open(f, state);
        var scene = f.Host.Scene;
        f.Host.Input.Tap(Key.R);
        Assert.True(f.StepUntil(() => f.Host.Scene != scene, 200) > 0, $"R did not restart the mission when {state}");
        Assert.Equal(4, f.Host.Scene.BuildIndex);
    }

    [Fact]
    public void Pressing_restart_again_does_not_put_the_reload_off()
    {
        var f = MissionFixture.Start(FinalStation);
        f.PastIntro();
        f.Gm.LevelPasueMethod();
        f.Step();
        var scene = f.Host.Scene;
        f.Host.Ui.Click(f.M.Hud.Panels.PauseRestart);
        f.Step(60);
        // 60 of the roughly 120 frames of delay have gone. A delay begun anew here would take
        // about 120 more instead of 62, and a main menu request that won would go to the loading
        // scene.
        f.Gm.Restart();
        f.Gm.MainMenu();
        // Two seconds after the first press, as if the second had not come.
        Assert.Equal(62, f.StepUntil(() => f.Host.Scene != scene, 200));
        Assert.Equal(4, f.Host.Scene.BuildIndex);
    }
}
