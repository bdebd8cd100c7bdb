/*
 * Checks the rows HelpSheet.Build makes from the state a host is in at that moment. Each test
 * brings up a host (a small pad scene, a real mission, the main menu or the mission list), puts it
 * in the state of interest, builds the sheet and compares the rows. Most rows are compared as
 * whole HelpRow values, so the label, key text and gamepad text must match together. A built list
 * does not follow later changes, so a test that changes the state calls Build again.
 */
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Overlays;

public class HelpSheetTests
{
    /// <summary>
    /// Compared as a sequence with the last three rows, so their order counts too, and a new row
    /// after them would fail the driving test.
    /// </summary>
    private static readonly string[] GlobalControls = { "This help", "Full screen", "Screenshot" };

    [Fact]
    public void The_driving_sheet_lists_each_hud_control_with_its_keys_and_gamepad_button()
    {
        var t = PadTestScene.Build();
        var rows = HelpSheet.Build(t.Host);
        Assert.Contains(new HelpRow("Throttle", "W up, S down, or drag", "Left stick up/down, RT/LT"), rows);
        Assert.Contains(new HelpRow("Brake", "Space or click", "A (hold)"), rows);
        Assert.Contains(new HelpRow("Junction lever", "drag", "LB/RB (hold)"), rows);
        // The earlier rows were built while the lever could be used, so the asserts on them below
        // still describe that state; only the second Build sees this change.
        t.Turn.Interactable = false;
        Assert.Contains(new HelpRow("Junction lever (when lit)", "drag", "LB/RB (hold)"), HelpSheet.Build(t.Host));
        Assert.Contains(new HelpRow("engine on", "click", "X"), rows);
        Assert.Contains(new HelpRow("horn", "click", "B"), rows);
        Assert.Contains(new HelpRow("pause", "click", "Start"), rows);
        Assert.DoesNotContain(rows, r => r.Control is "engine off" or "resume" or "main menu");
        Assert.Equal(GlobalControls, rows.TakeLast(3).Select(r => r.Control));
        Assert.DoesNotContain(rows, r => r.Control == "Move the highlight");
    }

    /// <summary>
    /// Mission 1 while the train moves, where F1 showed no engine key: every driving action is on the sheet,
    /// the engine's too ("when shown", as its buttons hide while the train moves), with its key and button.
    /// </summary>
    [Fact]
    public void While_driving_every_driving_action_is_listed_even_when_its_control_is_hidden()
    {
        var m = RealMission.Start(1);
        var engineOn = m.Widget<Ferrovane.Engine.UI.Button>(MissionHudNames.EngineOn);
        m.Host.Ui.Click(engineOn);
        m.Host.Step();
        m.Host.Ui.Drag(m.Widget<Ferrovane.Engine.UI.Slider>(MissionHudNames.SpeedSlider), 20f);
        // These steps let the train pick up speed. The next assert proves that it did, so a train
        // that stays still fails there and not in the row checks.
        m.Host.Step(120);
        Assert.True(Ferrovane.Game.Mission.TrainManager.speedcheck > 0f, "the train does not move");
        // Both engine buttons must be hidden here, or the "(when shown)" rows below would prove
        // nothing about hidden controls.
        Assert.False(engineOn.GameObject.ActiveInHierarchy || m.Widget<Ferrovane.Engine.UI.Button>(MissionHudNames.EngineOff).GameObject.ActiveInHierarchy);

        var rows = HelpSheet.Build(m.Host);

        Assert.Contains(new HelpRow("Engine on (when shown)", "E or click", "X"), rows);
        Assert.Contains(new HelpRow("Engine off (when shown)", "E or click", "X"), rows);
        // Matched by prefix, as a label may carry an ending such as "(when lit)" that depends on
        // the state.
        foreach (var control in new[] { "Throttle", "Brake", "Junction lever", "View", "Horn" })
        {
            Assert.Contains(rows, r => r.Control.StartsWith(control, StringComparison.Ordinal));
        }
        // The prefix loop would also pass with a control listed twice; this holds the throttle to
        // one row.
        Assert.Single(rows, r => r.Control.StartsWith("Throttle", StringComparison.Ordinal));
    }

    [Fact]
    public void Under_an_open_panel_only_the_panel_buttons_are_listed_with_the_focus_keys()
    {
        var t = PadTestScene.Build();
        t.PausePanel.SetActive(true);
        var rows = HelpSheet.Build(t.Host);
        Assert.Contains(new HelpRow("resume", "Esc or click", "Start, D-pad, then A"), rows);
        // Resume has a key and a row of its own, which leaves one button, so the shared line is in
        // the singular.
        Assert.Contains(new HelpRow("The other button", "click", PadNames.Focus), rows);
        Assert.DoesNotContain(rows, r => r.Control is "Throttle" or "Brake" or "pause");
        Assert.Contains(new HelpRow("Back", "Esc", "B", true), rows);
    }

    [Fact]
    public void The_main_menu_sheet_names_every_key_of_its_column_and_nothing_of_its_hidden_panels()
    {
        var host = MenuFocusTests.MainMenu();
        var rows = HelpSheet.Build(host);
        foreach (var (control, keys) in new[] { ("Play", "Enter or click"), ("Settings", "S or click"), ("Exit", "Q or click"), ("Privacy", "P or click") })
        {
            Assert.Contains(new HelpRow(control, keys, PadNames.Focus), rows);
        }
        // The pattern covers both names before the key test applies: a "Back" row is let through
        // only with the key text "Esc", as the panel test expects it.
        Assert.DoesNotContain(rows, r => r.Control is "Yes, quit" or "Back" && r.Keys != "Esc");
        Assert.Equal("Main menu", HelpSheet.Title(host.Scene.BuildIndex));
    }

    [Fact]
    public void Open_mission_buttons_without_keys_share_one_line_and_locked_ones_are_left_out()
    {
        LaunchState.Reset();
        var services = new TestServices();
        // Missions 1 to 4 are the four buttons of the shared line below; counting locked missions
        // would give a higher number.
        for (var n = 1; n <= 4; n++)
        {
            services.Prefs.SetInt(PrefKeys.Level(n), 1);
        }
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.LoadScene(SceneIndex.LevelSelection);
        host.Step(5);
        var rows = HelpSheet.Build(host);
        var other = Assert.Single(rows, r => r.Control.StartsWith("The other", StringComparison.Ordinal));
        // Mission 5, the next to play, takes Enter and has a line of its own.
        Assert.Equal("The other 4 buttons", other.Control);
        // General rows are left out of the count, so just one button may claim Enter.
        Assert.Single(rows, r => r.Keys.Contains("Enter", StringComparison.Ordinal) && !r.General);
    }
}
