/*
 * Builds a small scene with two buttons and a lever, drives it with scripted keys and pad buttons,
 * and checks which events and values come out. Build makes a fresh host and Screen for each test,
 * and the handlers it attaches write into Screen.Events, so the order and number of events can be
 * compared. A test changes the state of host.Input and then calls host.Step, because the widgets
 * react to input during a step.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.UI;

/// <summary>A widget's key, its pad button and its click are one binding: each does the same, and only where a click could land.</summary>
public class PadBindingTests
{
    private sealed class Screen
    {
        public Button Go = null!;
        public Button Cover = null!;
        public Slider Lever = null!;
        public List<string> Events = new();
    }

    /// <summary>
    /// The handlers close over the same Screen that is returned, so a test reads events through S.
    /// One step runs before the host is handed over, so the scene has been through a frame before
    /// any input is set.
    /// </summary>
    private static (GameHost Host, Screen S) Build()
    {
        var s = new Screen();
        var host = TestHost.WithScene((scene, _) =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            s.Go = scene.Create("go", "Untagged", canvas.Transform).AddComponent<Button>();
            s.Go.Rect = new RectF(100, 100, 100, 60);
            s.Go.Shortcut = Key.G;
            s.Go.Pad = PadButton.X;
            s.Go.Pressed += () => s.Events.Add("down");
            s.Go.Released += () => s.Events.Add("up");
            s.Go.Clicked += () => s.Events.Add("click");
            s.Lever = scene.Create("lever", "Untagged", canvas.Transform).AddComponent<Slider>();
            s.Lever.Rect = new RectF(400, 600, 400, 50);
            s.Lever.Value = 0.5f;
            s.Lever.KeyMode = SliderKeyMode.Hold;
            s.Lever.IncreaseKey = Key.D;
            s.Lever.IncreasePad = PadButton.RightShoulder;
            s.Lever.DecreasePad = PadButton.LeftShoulder;
            // The spring back to 0.5 comes from this handler, so any way of letting go of the
            // lever ends at the middle.
            s.Lever.Released += () => s.Lever.Value = 0.5f;
            // A second button on the same pad button, covering the first while shown.
            s.Cover = scene.Create("cover", "Untagged", canvas.Transform).AddComponent<Button>();
            // Spans x 0 to 1280 and y 0 to 400, which contains all of Go (100 to 200 by 100 to
            // 160) but stays clear of the lever at y 600.
            s.Cover.Rect = new RectF(0, 0, 1280, 400);
            s.Cover.Pad = PadButton.X;
            s.Cover.Clicked += () => s.Events.Add("cover");
            s.Cover.GameObject.SetActive(false);
        });
        host.Step();
        return (host, s);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("click")]
    public void Key_pad_button_and_click_each_press_click_and_release_once(string way)
    {
        var (host, s) = Build();
        switch (way)
        {
            case "key":
                host.Input.Hold(Key.G);
                host.Step();
                host.Input.Release(Key.G);
                break;
            case "pad":
                host.Input.SetPad(PadButton.X, true);
                host.Step();
                host.Input.SetPad(PadButton.X, false);
                break;
            default:
                host.Ui.Click(s.Go);
                break;
        }
        // The key and pad cases have only changed the input state so far, so a step is needed
        // before the button sees the release.
        host.Step(2);
        // Three events are one down, one up and one click. Only the place of "down" is fixed; the
        // order of the other two is left open.
        Assert.Equal(3, s.Events.Count);
        Assert.Equal(1, s.Events.Count(e => e == "click"));
        Assert.Equal("down", s.Events[0]);
        Assert.False(s.Go.IsHeld);
    }

    [Fact]
    public void A_pad_button_works_only_the_topmost_reachable_widget_bound_to_it()
    {
        var (host, s) = Build();
        s.Cover.GameObject.SetActive(true);
        host.Input.SetPad(PadButton.X, true);
        host.Step();
        host.Input.SetPad(PadButton.X, false);
        host.Step();
        // Go is bound to X as well, so a "down" or "click" from it would show up here.
        Assert.Equal(new[] { "cover" }, s.Events);
        Assert.True(host.Ui.IsPadBound(PadButton.X));
        s.Cover.GameObject.SetActive(false);
        s.Go.GameObject.SetActive(false);
        host.Input.SetPad(PadButton.X, true);
        host.Step();
        // The list still holds the single entry from the first press: with both bound buttons
        // hidden, the second press of X adds nothing.
        Assert.Equal(new[] { "cover" }, s.Events);
        Assert.False(host.Ui.IsPadBound(PadButton.X));
    }

    [Theory]
    [InlineData(PadButton.RightShoulder, 1f)]
    [InlineData(PadButton.LeftShoulder, 0f)]
    public void The_lever_is_held_to_the_side_of_its_pad_button_and_springs_back_when_let_go(PadButton pad, float held)
    {
        var (host, s) = Build();
        host.Input.SetPad(pad, true);
        host.Step(3);
        Assert.Equal(held, s.Lever.Value);
        Assert.True(s.Lever.IsHeld);
        // One of these two is already down from above, so the other joins it: a right shoulder
        // that held the lever at 1 is now cancelled by the left.
        host.Input.SetPad(PadButton.LeftShoulder, true);
        host.Input.SetPad(PadButton.RightShoulder, true);
        host.Step();
        // Both shoulders at once are neither: the lever is let go.
        Assert.Equal((0.5f, false), (s.Lever.Value, s.Lever.IsHeld));
    }

    [Fact]
    public void Input_blocked_by_an_advert_reaches_no_pad_binding()
    {
        var (host, s) = Build();
        host.Input.Blocked = true;
        host.Input.SetPad(PadButton.X, true);
        host.Step();
        Assert.Empty(s.Events);
    }
}
