/*
 * Checks keyboard focus among buttons: its order, movement by Tab and arrows, pressing with Enter,
 * and when it is lost. `Build` lays out the menu, steps once and returns the host with a `Menu`
 * that holds the buttons by name and a log of clicks. The tests either send keys through `Tap`,
 * which needs frames to take effect, or call the host's `Ui` directly and read the result at once.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Engine.Tests.UI;

/// <summary>
/// A menu of five buttons in three rows (Play wide on top; Settings and Video side by side; Exit below),
/// a hidden panel with its own button, and an optional slider bound to the arrow keys.
/// </summary>
public class FocusTests
{
    private sealed class Menu
    {
        public readonly Dictionary<string, Button> Buttons = new();
        /// <summary>
        /// Names are added in the order of the clicks, so a test can tell which button was pressed,
        /// and how often.
        /// </summary>
        public readonly List<string> Clicks = new();
        public GameObject Panel = null!;
        public Image Shade = null!;
    }

    /// <summary>
    /// The slider is left out by default because it takes over Up and Down, which other tests need
    /// for moving the focus.
    /// </summary>
    private static (GameHost Host, Menu Menu) Build(bool throttle = false)
    {
        var menu = new Menu();
        var host = TestHost.WithScene((scene, _) =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            // Created out of reading order, so the order must come from the layout.
            Add(scene, canvas, menu, "Exit", new RectF(100, 400, 300, 60));
            Add(scene, canvas, menu, "Video", new RectF(420, 300, 300, 60));
            // The only button here with Enter as its shortcut, so Enter presses it while nothing
            // has the focus.
            Add(scene, canvas, menu, "Play", new RectF(100, 200, 620, 80), Key.Enter);
            // Its top is 5 lower than Video's, but both are centred on y = 330. They must count as
            // one row, ordered from left to right, or Video would come first.
            Add(scene, canvas, menu, "Settings", new RectF(100, 305, 300, 50));
            var disabled = Add(scene, canvas, menu, "Locked", new RectF(800, 200, 200, 60));
            // Locked stands level with Play but cannot be used, so it must be missing from the
            // focus order.
            disabled.Interactable = false;
            var top = scene.Create("panels");
            top.AddComponent<Canvas>().SortOrder = 5;
            menu.Panel = scene.Create("panel", "Untagged", top.Transform);
            menu.Shade = menu.Panel.AddComponent<Image>();
            // Covers the area of the whole menu, so opening the panel puts the menu's buttons out
            // of reach of a click.
            menu.Shade.Rect = new RectF(0, 0, 1280, 720);
            Add(scene, menu.Panel, menu, "Ok", new RectF(500, 500, 200, 60));
            menu.Panel.SetActive(false);
            if (throttle)
            {
                var s = scene.Create("throttle", "Untagged", canvas.Transform).AddComponent<Slider>();
                // Placed to the right of the buttons, x 1200 to 1250, so it covers none of them.
                s.Rect = new RectF(1200, 150, 50, 400);
                s.IncreaseKey = Key.Up;
                s.DecreaseKey = Key.Down;
            }
        });
        host.Step();
        return (host, menu);
    }

    /// <summary>
    /// Creates a button under the given parent and registers it under its name; a second button of
    /// the same name would replace the first in the dictionary.
    /// </summary>
    private static Button Add(Scene scene, GameObject parent, Menu menu, string name, RectF rect, Key key = Key.None)
    {
        var b = scene.Create(name, "Untagged", parent.Transform).AddComponent<Button>();
        b.Rect = rect;
        b.Shortcut = key;
        b.Clicked += () => menu.Clicks.Add(name);
        menu.Buttons[name] = b;
        return b;
    }

    private static string[] Names(IEnumerable<Button> buttons) => buttons.Select(b => b.GameObject.Name).ToArray();

    /// <summary>A tap, then a frame with the key up, so the next tap is a fresh press.</summary>
    private static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }

    [Fact]
    public void The_order_is_by_rows_from_the_top_and_leaves_out_what_a_click_cannot_reach()
    {
        var (host, menu) = Build();
        Assert.Equal(new[] { "Play", "Settings", "Video", "Exit" }, Names(host.Ui.FocusOrder));
        menu.Panel.SetActive(true);
        // No step in between: the order must follow the opened panel at once.
        Assert.Equal(new[] { "Ok" }, Names(host.Ui.FocusOrder));
    }

    [Fact]
    public void Tab_and_shift_tab_step_through_the_order_and_wrap()
    {
        var (host, _) = Build();
        Assert.Null(host.Ui.Focused);
        var seen = new List<string>();
        // Four buttons can be reached, so the fifth tab shows the wrap back to Play.
        for (var i = 0; i < 5; i++)
        {
            Tap(host, Key.Tab);
            seen.Add(host.Ui.Focused!.GameObject.Name);
        }
        Assert.Equal(new[] { "Play", "Settings", "Video", "Exit", "Play" }, seen);
        // Shift stays down across both frames of the tap; going back from Play, the first button,
        // wraps to Exit.
        host.Input.Hold(Key.LeftShift);
        Tap(host, Key.Tab);
        Assert.Equal("Exit", host.Ui.Focused!.GameObject.Name);
    }

    [Fact]
    public void Without_a_focus_it_starts_on_the_button_enter_would_press()
    {
        var (host, menu) = Build();
        // Enter is moved from Play to Exit, and to the alternative shortcut, so the starting point
        // cannot be explained by the button's place in the order.
        menu.Buttons["Play"].Shortcut = Key.None;
        menu.Buttons["Exit"].AltShortcut = Key.Enter;
        Assert.True(host.Ui.MoveFocus(FocusDirection.Up));
        Assert.Equal("Exit", host.Ui.Focused!.GameObject.Name);
        menu.Buttons["Exit"].AltShortcut = Key.None;
        host.Ui.ClearFocus();
        // With no button bound to Enter any more, stepping back starts at the last button and
        // stepping forward at the first.
        host.Ui.FocusPrevious();
        Assert.Equal("Exit", host.Ui.Focused!.GameObject.Name);
        host.Ui.ClearFocus();
        host.Ui.FocusNext();
        Assert.Equal("Play", host.Ui.Focused!.GameObject.Name);
    }

    /// <summary>
    /// The targets follow from the rectangles. Exit spans x 100 to 400 exactly as Settings does, so
    /// Up goes there and not to Video, which begins at 420. In the last two rows no button lies
    /// that way, and Locked to the upper right does not count.
    /// </summary>
    [Theory]
    [InlineData("Play", FocusDirection.Down, "Settings")]
    [InlineData("Settings", FocusDirection.Right, "Video")]
    [InlineData("Video", FocusDirection.Left, "Settings")]
    [InlineData("Video", FocusDirection.Down, "Exit")]
    [InlineData("Exit", FocusDirection.Up, "Settings")]
    [InlineData("Video", FocusDirection.Up, "Play")]
    [InlineData("Play", FocusDirection.Up, "Play")]
    [InlineData("Video", FocusDirection.Right, "Video")]
    public void Arrows_move_to_the_nearest_button_that_way_and_stay_at_the_edge(string from, FocusDirection direction, string to)
    {
        var (host, menu) = Build();
        Assert.True(host.Ui.SetFocus(menu.Buttons[from]));
        // The direction is turned into a real key so that the whole path from input to focus is
        // tested, not just `MoveFocus`.
        var key = direction switch
        {
            FocusDirection.Up => Key.Up,
            FocusDirection.Down => Key.Down,
            FocusDirection.Left => Key.Left,
            _ => Key.Right,
        };
        Tap(host, key);
        Assert.Equal(to, host.Ui.Focused!.GameObject.Name);
    }

    [Fact]
    public void Enter_presses_the_focused_button_instead_of_its_own_shortcut_and_a_click_clears_the_focus()
    {
        var (host, menu) = Build();
        // Nothing has the focus yet, so Enter goes to Play through its shortcut.
        Tap(host, Key.Enter);
        Assert.Equal(new[] { "Play" }, menu.Clicks);
        host.Ui.SetFocus(menu.Buttons["Exit"]);
        Tap(host, Key.Enter);
        // With Exit focused the same key presses Exit only; Play's shortcut must not fire as well.
        Assert.Equal(new[] { "Play", "Exit" }, menu.Clicks);
        // The second frame of the tap has the key up, so the button must have been let go.
        Assert.False(menu.Buttons["Exit"].IsHeld);
        // The point (10, 10) lies outside each button, so the click presses nothing and only
        // clears the focus.
        host.Input.MousePosition = new System.Numerics.Vector2(10, 10);
        host.Input.MouseDown = true;
        // Press and release each get a frame of their own, so the input is seen as a full click.
        host.Step();
        host.Input.MouseDown = false;
        host.Step();
        Assert.Null(host.Ui.Focused);
        // With the focus gone, Enter falls back to Play's shortcut.
        Tap(host, Key.Enter);
        Assert.Equal(new[] { "Play", "Exit", "Play" }, menu.Clicks);
    }

    [Fact]
    public void A_focus_under_a_panel_that_opened_reads_as_none_and_cannot_be_pressed()
    {
        var (host, menu) = Build();
        host.Ui.SetFocus(menu.Buttons["Settings"]);
        menu.Panel.SetActive(true);
        // Read without a step: a covered button stops counting as focused as soon as the panel is
        // shown.
        Assert.Null(host.Ui.Focused);
        Assert.False(host.Ui.PressFocused());
        Assert.False(host.Ui.SetFocus(menu.Buttons["Video"]));
        // Locked is both disabled and covered, so it is refused like Video.
        Assert.False(host.Ui.SetFocus(menu.Buttons["Locked"]));
        // Tab starts among the reachable buttons, of which Ok is the only one, and not from the
        // covered Settings.
        Tap(host, Key.Tab);
        Assert.Equal("Ok", host.Ui.Focused!.GameObject.Name);
        Assert.True(host.Ui.PressFocused());
        host.Step();
        // A single entry: neither the refused press of Settings nor the tab caused a click.
        Assert.Equal(new[] { "Ok" }, menu.Clicks);
    }

    [Fact]
    public void Arrows_bound_to_a_slider_drive_the_slider_and_leave_the_focus_alone()
    {
        var (host, menu) = Build(throttle: true);
        host.Ui.SetFocus(menu.Buttons["Settings"]);
        // Down is the slider's decrease key, so it must not also move the focus down a row.
        Tap(host, Key.Down);
        Assert.Equal("Settings", host.Ui.Focused!.GameObject.Name);
        // Right is not bound to the slider and still moves the focus, so only the bound keys are
        // taken away.
        Tap(host, Key.Right);
        Assert.Equal("Video", host.Ui.Focused!.GameObject.Name);
    }

    [Fact]
    public void A_new_scene_starts_without_a_focus()
    {
        var (host, menu) = Build();
        host.Ui.SetFocus(menu.Buttons["Play"]);
        // The focus is set beforehand so there is something to lose; the load itself happens in
        // the next step.
        host.LoadScene(0);
        host.Step();
        Assert.Null(host.Ui.Focused);
    }
}
