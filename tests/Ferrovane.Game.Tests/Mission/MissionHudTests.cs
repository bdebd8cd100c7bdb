/*
 * Checks the mission HUD as the player meets it: tagged objects, keys, sliders, panels and layout.
 * Most tests start a MissionFixture, step past the intro so that the canvas is shown, feed keys to
 * the host's input and step a frame before reading the result, because input acts only when a
 * frame runs. Some state is static, such as Engine_Start, Braking and Rights; the fixture resets
 * the launch state at each start.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

public class MissionHudTests
{
    [Fact]
    public void The_tagged_objects_are_active_when_built_and_each_is_the_controllers_reference()
    {
        LaunchState.Reset();
        var m = new TestMission();
        var registry = TestMissionScene.Registry(new TestMissionPlan(), m);
        var host = Ferrovane.TestSupport.TestHost.Create(registry, new Ferrovane.TestSupport.TestServices());
        var seen = new Dictionary<string, bool>();
        var tags = new[] { SceneTags.TimeUp, SceneTags.FuelPanel, SceneTags.LoadingPanel, SceneTags.Brake, SceneTags.SpeedSlider, SceneTags.TurnSlider, SceneTags.CameraButton, SceneTags.HornButton, SceneTags.SpeedBox, SceneTags.Health, SceneTags.Fuel, SceneTags.TimerBox };
        // The handler is added before LoadScene and looks the tags up as soon as the scene is
        // loaded, ahead of its first frame.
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
        // Compared place by place, so this list must keep the order of tags.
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
        Assert.NotEmpty(buttons);
        // A button without a shortcut has Key.None.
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
        // The brake has to stay on through several frames of one hold, not just on the first.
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
        // The engine is started before the throttle is tried.
        f.Host.Ui.Click(f.M.Hud.EngineOn);
        f.Step();
        f.Host.Input.Hold(Key.W);
        f.Step(60);
        f.Host.Input.Release(Key.W);
        // 60 frames, or one second, of W raise the lever by 0.3 of its range: 25 * 0.3 = 7.5,
        // compared to two decimals.
        Assert.Equal(25f * 0.3f, f.M.Hud.SpeedSlider.Value, 2);
        // Outside a turn zone the junction points keep the lever disabled.
        f.Host.Input.Hold(Key.D);
        f.Step();
        Assert.Equal(0.5f, f.M.Hud.TurnSlider.Value);
        f.Host.Input.Release(Key.D);
        // Stands in for entering a right turn zone. D was let go just before, so the next hold is
        // a new press that finds the lever enabled.
        Manager.Rights = true;
        f.Step();
        f.Host.Input.Hold(Key.D);
        f.Step();
        // 1 is the right end of the lever and 0.5 its middle, where it returns on release.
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
        // A frame without a tap keeps the two presses of Escape apart.
        f.Step();
        f.Host.Input.Tap(Key.Escape);
        f.Step();
        Assert.False(f.Gm.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        f.Gm.LevelFailMethod();
        f.Step();
        f.Host.Input.Tap(Key.Escape);
        // Both keys go down in the same frame behind the fail panel. The engine was never started
        // here, so Engine_Start would turn true only through this E.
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
        // The restart is only scheduled at this point, behind the loading panel.
        Assert.True(f.Gm.IsInvoking(f.Gm.RestartDelay));
    }

    [Fact]
    public void With_a_route_the_HUD_carries_the_route_strip_of_the_controller()
    {
        var f = MissionFixture.Start(new TestMissionPlan { WithRouteStrip = true });
        Assert.NotNull(f.M.Hud.RouteStrip);
        Assert.Same(f.Gm, f.M.Hud.RouteStrip!.Controller);
        Assert.True(f.M.Hud.RouteStrip.GameObject.Transform.IsChildOf(f.Gm.Canvas.Transform));
        // A second mission, on the default plan, has no strip. It comes last because starting it
        // resets the statics that the first one shares.
        Assert.Null(MissionFixture.Start().M.Hud.RouteStrip);
    }

    [Fact]
    public void No_two_HUD_controls_overlap()
    {
        var f = MissionFixture.Start();
        var h = f.M.Hud;
        // The names serve the messages and also keep a control from being compared with itself, so
        // each must be unique.
        var rects = new (string Name, RectF Rect)[]
        {
            ("speed", h.SpeedSlider.Rect), ("brake", h.Brake.Rect), ("turn", h.TurnSlider.Rect), ("engine", h.EngineOn.Rect),
            ("camera", h.CameraButton.Rect), ("horn", h.HornButton.Rect), ("pause", h.PauseButton.Rect),
            ("speedbox", h.Speedbox.GetComponent<Image>()!.Rect), ("timerbox", h.Timerbox.GetComponent<Image>()!.Rect),
            ("health", h.Healthbar.GetComponent<Image>()!.Rect), ("fuel", h.Fuelbar.GetComponent<Image>()!.Rect),
        };
        foreach (var a in rects)
        {
            // The whole rectangle has to lie within 1280 by 720; touching the border is allowed.
            Assert.True(a.Rect.X >= 0 && a.Rect.Y >= 0 && a.Rect.X + a.Rect.W <= 1280 && a.Rect.Y + a.Rect.H <= 720, a.Name);
            foreach (var b in rects.Where(b => b.Name != a.Name))
            {
                // Two rectangles are apart when one ends where the other begins or earlier, on
                // either axis. One at X 0 with width 100 and one at X 100 only touch, which counts
                // as apart.
                var apart = a.Rect.X + a.Rect.W <= b.Rect.X || b.Rect.X + b.Rect.W <= a.Rect.X || a.Rect.Y + a.Rect.H <= b.Rect.Y || b.Rect.Y + b.Rect.H <= a.Rect.Y;
                Assert.True(apart, $"{a.Name} overlaps {b.Name}");
            }
        }
    }
}
