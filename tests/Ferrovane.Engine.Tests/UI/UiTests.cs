/*
 * Checks buttons and sliders under mouse, keys and direct calls on host.Ui, using a HUD that Build
 * creates anew for each test. Handlers in Build count engine clicks and list brake and lever
 * events in the Hud object, which the tests read afterwards. Input set on host.Input takes effect
 * when the host steps, so each press or release is followed by a step before its result is
 * checked. Positions used for the mouse must match the rectangles given in Build.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.UI;

public class UiTests
{
    private sealed class Hud
    {
        public Button Engine = null!;
        public Button Brake = null!;
        public Slider Throttle = null!;
        public Slider Lever = null!;
        public List<string> LeverEvents = new();
        public GameObject Panel = null!;
        public int EngineClicks;
        public List<string> BrakeEvents = new();
    }

    private static (GameHost Host, Hud Hud) Build()
    {
        var hud = new Hud();
        var host = TestHost.WithScene((scene, _) =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            // The engine button hangs under this panel while the other widgets hang directly under
            // the canvas, so a test can hide the button through its parent and leave the rest
            // shown.
            hud.Panel = scene.Create("panel", "Untagged", canvas.Transform);
            hud.Engine = scene.Create("engine", "Untagged", hud.Panel.Transform).AddComponent<Button>();
            hud.Engine.Rect = new RectF(10, 600, 100, 60);
            hud.Engine.Shortcut = Key.E;
            hud.Engine.Clicked += () => hud.EngineClicks++;
            hud.Brake = scene.Create("brake", "Untagged", canvas.Transform).AddComponent<Button>();
            hud.Brake.Rect = new RectF(1100, 600, 100, 60);
            hud.Brake.Shortcut = Key.Space;
            hud.Brake.Pressed += () => hud.BrakeEvents.Add("down");
            hud.Brake.Released += () => hud.BrakeEvents.Add("up");
            hud.Throttle = scene.Create("throttle", "Untagged", canvas.Transform).AddComponent<Slider>();
            hud.Throttle.Rect = new RectF(1200, 200, 40, 300);
            hud.Throttle.Vertical = true;
            // The range tests rely on this limit: 25 is cut to 20, and -5 is raised to 0.
            hud.Throttle.Max = 20;
            hud.Throttle.IncreaseKey = Key.W;
            hud.Throttle.DecreaseKey = Key.S;
            hud.Lever = scene.Create("lever", "Untagged", canvas.Transform).AddComponent<Slider>();
            hud.Lever.Rect = new RectF(500, 650, 280, 40);
            hud.Lever.KeyMode = SliderKeyMode.Hold;
            hud.Lever.Value = 0.5f;
            hud.Lever.IncreaseKey = Key.D;
            hud.Lever.DecreaseKey = Key.A;
            hud.Lever.Pressed += () => hud.LeverEvents.Add("down");
            // Values are written as text, so a lever pushed to its upper end gives "to 1". A
            // change that sets off more ValueChanged calls alters the list that the two-slider
            // test compares.
            hud.Lever.ValueChanged += v => hud.LeverEvents.Add($"to {v}");
            hud.Lever.Released += () => hud.LeverEvents.Add("up");
        });
        host.Step();
        return (host, hud);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(7.5f, 7.5f)]
    [InlineData(25f, 20f)]
    public void A_slider_keeps_its_value_within_its_range(float set, float expected)
    {
        var (_, hud) = Build();
        hud.Throttle.Value = set;
        Assert.Equal(expected, hud.Throttle.Value);
    }

    [Fact]
    public void A_click_and_its_key_do_the_same_and_a_hidden_widget_ignores_both()
    {
        var (host, hud) = Build();
        host.Ui.Click(hud.Engine);
        host.Input.Tap(Key.E);
        host.Step();
        // One click came from the direct call and one from the tapped key.
        Assert.Equal(2, hud.EngineClicks);
        // Hides the parent and not the button itself, so the test also covers a widget that is
        // inactive only through its panel.
        hud.Panel.SetActive(false);
        Assert.False(host.Ui.Click(hud.Engine));
        host.Input.Tap(Key.E);
        // The point (50, 620) lies inside the engine button, which spans x 10 to 110 and y 600 to
        // 660, so only the hidden panel keeps this press from counting.
        host.Input.MousePosition = new Vector2(50, 620);
        host.Input.MouseDown = true;
        host.Step();
        host.Input.MouseDown = false;
        host.Step();
        Assert.Equal(2, hud.EngineClicks);
    }

    [Fact]
    public void The_pointer_presses_releases_and_clicks_the_widget_under_it()
    {
        var (host, hud) = Build();
        host.Input.MousePosition = new Vector2(50, 620);
        host.Input.MouseDown = true;
        host.Step();
        // A press alone is no click; the count rises only after the button goes up over the
        // widget.
        Assert.Equal(0, hud.EngineClicks);
        host.Input.MouseDown = false;
        host.Step();
        Assert.Equal(1, hud.EngineClicks);
    }

    [Fact]
    public void A_held_key_holds_a_button_until_it_is_let_go()
    {
        var (host, hud) = Build();
        host.Input.Hold(Key.Space);
        // Ten steps with the key down must still give a single "down", which the list at the end
        // confirms.
        host.Step(10);
        Assert.True(hud.Brake.IsHeld);
        host.Input.Release(Key.Space);
        host.Step();
        Assert.Equal(new[] { "down", "up" }, hud.BrakeEvents);
    }

    [Fact]
    public void Slider_keys_move_the_value_while_held_and_dragging_sets_it()
    {
        var (host, hud) = Build();
        host.Input.Hold(Key.W);
        host.Step(60);
        host.Input.Release(Key.W);
        // Sixty steps with W held bring the throttle to 10, half of its Max of 20. No step runs
        // between the release and this check, so the value is what those sixty steps left,
        // compared to three decimals to allow for float rounding.
        Assert.Equal(10f, hud.Throttle.Value, 3);
        host.Ui.Drag(hud.Throttle, 3f);
        host.Step();
        Assert.Equal(3f, hud.Throttle.Value);
        // From here both ways of moving the slider are tried at once, the drag to 15 and the held
        // key, and the value must stay at the 3 set before.
        hud.Throttle.Enabled = false;
        host.Ui.Drag(hud.Throttle, 15f);
        host.Input.Hold(Key.W);
        host.Step(30);
        Assert.Equal(3f, hud.Throttle.Value);
    }

    // Accelerating while pushing the lever: each slider is pressed once and released when its own key goes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_sliders_held_by_their_keys_at_once_are_each_pressed_once_and_released_on_their_own(bool throttleFirst)
    {
        var (host, hud) = Build();
        var throttleEvents = new List<string>();
        hud.Throttle.Pressed += () => throttleEvents.Add("down");
        hud.Throttle.Released += () => throttleEvents.Add("up");
        // The first key gets a step of its own before the second goes down, so one slider is
        // already held when the other is pressed. The two cases swap which one that is.
        host.Input.Hold(throttleFirst ? Key.W : Key.D);
        host.Step();
        host.Input.Hold(throttleFirst ? Key.D : Key.W);
        host.Step(10);
        host.Input.Release(Key.D);
        host.Step(10);

        // The value reaches 1 once and is not reported again in later steps. No "to 0.5" follows,
        // because this scene has no Released handler that puts the lever back.
        Assert.Equal(new[] { "down", "to 1", "up" }, hud.LeverEvents);
        // W is still down, so letting go of D must not have released the throttle, nor pressed it
        // a second time.
        Assert.Equal(new[] { "down" }, throttleEvents);
        host.Input.Release(Key.W);
        host.Step();
        Assert.Equal(new[] { "down", "up" }, throttleEvents);
    }

    [Fact]
    public void A_panel_on_top_catches_the_pointer_so_the_button_under_it_gets_nothing()
    {
        var (host, hud) = Build();
        var cover = host.Scene.Create("cover");
        // The cover has a canvas of its own, with a sort order that puts it above the HUD's
        // canvas.
        cover.AddComponent<Canvas>().SortOrder = 5;
        var img = cover.AddComponent<Image>();
        img.Rect = new RectF(0, 0, 1280, 720);
        // The cover is added after Build has already stepped the host, so the UI is told that its
        // widgets have changed before the pointer is used.
        host.Ui.Invalidate();
        host.Input.MousePosition = new Vector2(50, 620);
        host.Input.MouseDown = true;
        host.Step();
        host.Input.MouseDown = false;
        host.Step();
        Assert.Equal(0, hud.EngineClicks);
    }

    [Fact]
    public void While_input_is_blocked_by_an_overlay_nothing_reaches_the_widgets()
    {
        var (host, hud) = Build();
        // Blocked is set before the tap, so the key press arrives while input is already shut off.
        host.Input.Blocked = true;
        host.Input.Tap(Key.E);
        host.Step();
        Assert.Equal(0, hud.EngineClicks);
    }
}
