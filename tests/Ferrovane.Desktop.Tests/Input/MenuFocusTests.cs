/*
 * Loads the main menu through the game's own scene registry and drives it as a player without a
 * mouse would, checking which button holds the focus and what a press opens. MainMenu builds the
 * host for each test. Gamepad input goes through a GamepadMapper by way of Tap, while keyboard
 * input is tapped straight into the host's input, and both are judged by the host's focus state.
 */
using Ferrovane.Desktop.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>The real main menu worked with the gamepad's d-pad and A, and with Tab and Enter.</summary>
public class MenuFocusTests
{
    /// <summary>
    /// LaunchState is reset before the scene loads, so what an earlier test left there cannot shape
    /// this menu.
    /// </summary>
    internal static GameHost MainMenu(TestServices? services = null)
    {
        LaunchState.Reset();
        var host = TestHost.Create(GameScenes.CreateRegistry(), services ?? new TestServices());
        host.LoadScene(SceneIndex.MainMenu);
        host.Step(5);
        return host;
    }

    private static string[] Names(IEnumerable<Button> buttons) => buttons.Select(b => b.GameObject.Name).ToArray();

    /// <summary>
    /// The walk starts at t itself, so root counts as under root; running out of parents gives
    /// false.
    /// </summary>
    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Each state needs its own step: the release lets a second tap of the same button count as a
    /// new press instead of one long hold.
    /// </summary>
    private static void Tap(GameHost host, GamepadMapper pad, PadButtons b)
    {
        pad.Apply(host, new GamepadState(true, b));
        host.Step();
        pad.Apply(host, new GamepadState(true, PadButtons.None));
        host.Step();
    }

    [Fact]
    public void The_focus_goes_over_the_menu_column_in_reading_order()
    {
        var host = MainMenu();
        Assert.Equal(
            new[] { "ReplaysButton", "PlayButton", "SettingsButton", "WatchVideoButton", "ShareButton", "RateButton", "MoreGamesButton", "PrivacyButton", "ExitButton" },
            Names(host.Ui.FocusOrder.Where(b => b.GameObject.Transform.Parent?.GameObject.Name == "MainMenu")));
    }

    [Fact]
    public void The_dpad_and_a_open_the_settings_panel_and_then_reach_only_its_buttons()
    {
        var host = MainMenu();
        var pad = new GamepadMapper();
        // The first A only brings up the focus, on PlayButton although ReplaysButton leads the
        // order; Down moves it one on, and the second A presses.
        Tap(host, pad, PadButtons.A);
        Assert.Equal("PlayButton", host.Ui.Focused!.GameObject.Name);
        Tap(host, pad, PadButtons.Down);
        Assert.Equal("SettingsButton", host.Ui.Focused!.GameObject.Name);
        Tap(host, pad, PadButtons.A);
        var settings = host.Scene.FindAny("SettingsPanel")!;
        Assert.True(settings.ActiveInHierarchy);
        var order = host.Ui.FocusOrder;
        // Assert.All passes on an empty list, so this keeps the next check from proving nothing.
        Assert.NotEmpty(order);
        Assert.All(order, b => Assert.True(Under(b.GameObject.Transform, settings.Transform), b.GameObject.Name + " is outside the open panel"));
        Assert.Contains("SettingsBack", Names(order));
        Assert.Contains("MediumGraphics", Names(order));
    }

    [Fact]
    public void Tab_and_enter_press_the_same_button_the_dpad_and_a_do()
    {
        var host = MainMenu();
        host.Input.Tap(Key.Tab);
        host.Step(2);
        host.Input.Tap(Key.Down);
        host.Step(2);
        Assert.Equal("SettingsButton", host.Ui.Focused!.GameObject.Name);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        Assert.True(host.Scene.FindAny("SettingsPanel")!.ActiveInHierarchy);
        Assert.Equal(SceneIndex.MainMenu, host.Scene.BuildIndex);
        // Neither a changed scene nor a waiting load: Enter opened the panel and started nothing
        // else.
        Assert.Null(host.PendingSceneLoad);
    }
}
