/*
 * Checks the mission screen: that tagged objects match the controller's references, and that keys
 * work the engine, brake, sliders and panels. The first test assembles its own host so it can look
 * at the scene as it loads; the others start from MissionFixture and call PastIntro before
 * playing. Several results are read from static fields such as GameplayManager.Braking, which are
 * shared by the whole process.
 */
using Ferrovane.Engine;

namespace Ferrovane.Game.Tests.Mission;

public class MissionHudTests
{
    [Fact]
    public void The_tagged_objects_are_active_when_built_and_each_is_the_controllers_reference()
    {
        LaunchState.Reset();
        var m = new TestMission();
        var registry = TestMissionScene.Registry(new TestMissionSpec(), m);
        var host = Ferrovane.TestSupport.TestHost.Create(registry, new Ferrovane.TestSupport.TestServices());
        var seen = new Dictionary<string, bool>();
        var tags = new[] { "TimeUp", "FuelPanel", "LoadingPanel", "_brake", "_speedslider", "_turnslider", "_cambtn", "_hornbtn", "_speedbox", "_health", "_fuel", "_timerbox" };
        // Subscribed before LoadScene so that the tags are looked up as the scene loads, before
        // the first step can change what is active. The results are kept in a dictionary and
        // asserted later.
        host.SceneLoaded += scene =>
        {
            foreach (var tag in tags)
            {
                seen[tag] = scene.FindAllWithTag(tag).Count == 1;
            }
        };
        host.LoadScene(4);
        host.Step();
        Assert.All(tags, t => Assert.True(seen[t], t));
        var gm = m.Gm;
        // The two lists are matched by position, so a tag added to the array above needs its
        // controller field at the same place here.
        Assert.Equal(new[] { gm.TimesOver, gm.FuelPanel, gm.LoadingPanel, gm.Brake, gm.SpeedSlider, gm.TurnSlider, gm.Cambtn, gm.Hornbtn, gm.Speedbox, gm.Healthbar, gm.Fuelbar, gm.Timerbox },
            tags.Select(t => host.Scene.FindAllWithTag(t)[0]));
        Assert.Same(m.Hud.SpeedSlider, m.Train.SpeedSlider);
        Assert.Equal(MissionHudNames.EngineOn, m.Hud.EngineOn.GameObject.Name);
    }

    [Fact]
    public void Every_button_shows_a_key_and_the_sliders_have_keys()
    {
        var f = MissionFixture.Start();
        var buttons = f.Host.Scene.FindComponents<Button>();
        // Assert.All passes on an empty list, so this line makes sure there are buttons to check.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.NotEqual(Key.None, b.Shortcut));
        Assert.Equal(25f, f.M.Hud.SpeedSlider.Max);
        Assert.Equal(SliderKeyMode.Step, f.M.Hud.SpeedSlider.KeyMode);
        Assert.Equal(SliderKeyMode.Hold, f.M.Hud.TurnSlider.KeyMode);
    }

    [Fact]
    public void Holding_space_holds_the_brake_and_E_starts_the_engine()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        f.Host.Input.Tap(Key.E);
        f.Step();
        Assert.True(GameplayManager.Engine_Start);
        f.Host.Input.Hold(Key.Space);
        f.Step(10);
        Assert.True(GameplayManager.Braking);
        f.Host.Input.Release(Key.Space);
        f.Step();
        Assert.False(GameplayManager.Braking);
    }

    [Fact]
    public void W_raises_the_throttle_and_the_turn_lever_springs_back_when_let_go()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        f.Host.Ui.Click(f.M.Hud.EngineOn);
        f.Step();
        f.Host.Input.Hold(Key.W);
        f.Step(60);
        f.Host.Input.Release(Key.W);
        // Sixty steps raise the slider by 0.3 of its Max of 25, which is 7.5. It is read before
        // another step runs.
        Assert.Equal(25f * 0.3f, f.M.Hud.SpeedSlider.Value, 2);
        // Outside a turn zone the junction points keep the lever disabled.
        f.Host.Input.Hold(Key.D);
        f.Step();
        Assert.Equal(0.5f, f.M.Hud.TurnSlider.Value);
        f.Host.Input.Release(Key.D);
        // Setting this static flag opens the lever for a right turn without driving the train to a
        // junction. The step after it lets the lever become enabled, and also lets the earlier
        // release of D be seen, so that the next hold is a new press.
        Manager.Rights = true;
        f.Step();
        f.Host.Input.Hold(Key.D);
        f.Step();
        Assert.Equal(1f, f.M.Hud.TurnSlider.Value);
        f.Host.Input.Release(Key.D);
        f.Step();
        Assert.Equal(0.5f, f.M.Hud.TurnSlider.Value);
    }

    [Fact]
    public void Escape_pauses_and_resumes_and_does_nothing_behind_the_fail_panel()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        f.Host.Input.Tap(Key.Escape);
        f.Step();
        Assert.True(f.Gm.PausePanel.ActiveSelf);
        f.Step();
        f.Host.Input.Tap(Key.Escape);
        f.Step();
        Assert.False(f.Gm.PausePanel.ActiveSelf);
        // Resuming must also leave game time running at normal speed, not just hide the panel.
        Assert.Equal(1f, f.Host.Time.TimeScale);
        f.Gm.LevelFailMethod();
        f.Step();
        f.Host.Input.Tap(Key.Escape);
        // E is tapped along with Escape to show that the engine key, too, is out of reach behind
        // the fail panel. The engine was not started earlier in this test, so the flag stays
        // false.
        f.Host.Input.Tap(Key.E);
        f.Step();
        Assert.False(f.Gm.PausePanel.ActiveSelf);
        Assert.False(GameplayManager.Engine_Start);
    }

    [Fact]
    public void Enter_presses_the_open_panels_main_button()
    {
        var f = MissionFixture.Start();
        f.PastIntro();
        f.Gm.LevelFailMethod();
        f.Step();
        f.Host.Input.Tap(Key.Enter);
        f.Step();
        Assert.True(f.Gm.LoadingPanel.ActiveSelf);
        // The restart itself is still waiting as a delayed call, so the test can see the loading
        // panel and the pending call before the scene is replaced.
        Assert.True(f.Gm.IsInvoking(f.Gm.RestartDelay));
    }
}
