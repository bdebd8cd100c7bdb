/*
 * Checks how keys are shared between a slider and a panel drawn above it. `Build` returns a rig
 * with the panel hidden and the first frame already run. The tests show or hide the panel, feed
 * keys through the host's input and step. They then read the lever's value, its press events and
 * the focus.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.UI;

/// <summary>
/// A slider bound to W and the arrow keys, under a panel that can open over it with a shade and two
/// buttons side by side: its keys reach it only while a click could.
/// </summary>
public sealed class CoveredWidgetTests
{
    /// <summary>
    /// The fields are filled while `Build` constructs the scene, so they must not be used before it
    /// returns.
    /// </summary>
    private sealed class Rig
    {
        public GameHost Host = null!;
        public Slider Lever = null!;
        public GameObject Panel = null!;
        public Button Left = null!;
        public Button Right = null!;
        public readonly List<string> Events = new();
    }

    private static Rig Build()
    {
        var rig = new Rig();
        rig.Host = TestHost.WithScene((scene, _) =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            rig.Lever = scene.Create("lever", "Untagged", canvas.Transform).AddComponent<Slider>();
            rig.Lever.Rect = new RectF(440, 600, 400, 60);
            rig.Lever.Max = 10f;
            rig.Lever.IncreaseKey = Key.W;
            rig.Lever.AltIncreaseKey = Key.Right;
            rig.Lever.DecreaseKey = Key.Left;
            // Both handlers write to one list, so the order of presses and releases can be checked
            // as well as their number.
            rig.Lever.Pressed += () => rig.Events.Add("down");
            rig.Lever.Released += () => rig.Events.Add("up");
            var top = scene.Create("panels");
            // The higher sort order places this canvas above the lever's, which is what lets the
            // panel cover it.
            top.AddComponent<Canvas>().SortOrder = 5;
            rig.Panel = scene.Create("panel", "Untagged", top.Transform);
            // The image spans 1280 by 720 and so encloses the lever's rectangle, x 440 to 840 and
            // y 600 to 660.
            rig.Panel.AddComponent<Image>().Rect = new RectF(0, 0, 1280, 720);
            rig.Left = scene.Create("left", "Untagged", rig.Panel.Transform).AddComponent<Button>();
            rig.Left.Rect = new RectF(400, 400, 200, 60);
            rig.Right = scene.Create("right", "Untagged", rig.Panel.Transform).AddComponent<Button>();
            // Same row as the left button, starting 80 units after that one ends at x = 600, so
            // Right leads from one to the other.
            rig.Right.Rect = new RectF(680, 400, 200, 60);
            rig.Panel.SetActive(false);
        });
        rig.Host.Step();
        return rig;
    }

    [Fact]
    public void A_held_key_lets_go_of_its_slider_when_a_panel_covers_it_and_takes_it_again_when_the_panel_goes()
    {
        var rig = Build();
        rig.Host.Input.Hold(Key.W);
        rig.Host.Step(30);
        var moved = rig.Lever.Value;
        Assert.True(moved > 0f);
        rig.Panel.SetActive(true);
        rig.Host.Step(30);
        // W is still down, so the "up" comes from the panel covering the lever and not from the
        // key.
        Assert.Equal(new[] { "down", "up" }, rig.Events);
        Assert.False(rig.Lever.IsHeld);
        // The lever keeps the value it had when covered; 30 frames of held W must not move it.
        Assert.Equal(moved, rig.Lever.Value, 3);
        rig.Panel.SetActive(false);
        rig.Host.Step(30);
        // The key was never let go, yet the lever reports a fresh press once it is uncovered.
        Assert.Equal(new[] { "down", "up", "down" }, rig.Events);
        Assert.True(rig.Lever.Value > moved);
    }

    [Fact]
    public void Under_a_panel_the_arrows_of_a_covered_slider_move_the_focus_instead()
    {
        var rig = Build();
        rig.Panel.SetActive(true);
        rig.Host.Step();
        Assert.True(rig.Host.Ui.SetFocus(rig.Left));
        // Right is also the lever's second increase key, so both the lever and the focus could
        // claim this tap.
        rig.Host.Input.Tap(Key.Right);
        rig.Host.Step();
        Assert.Same(rig.Right, rig.Host.Ui.Focused);
        Assert.Equal(0f, rig.Lever.Value);
        // The lever must not even be pressed briefly, which an unchanged value alone would not
        // show.
        Assert.Empty(rig.Events);
    }
}
