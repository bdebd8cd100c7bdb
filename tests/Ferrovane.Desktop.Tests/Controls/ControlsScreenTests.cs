/*
 * Drives ControlsScreen through its own calls, over a real running scene and a temporary folder.
 * Open joins the parts: PlayerControls reads the file for a host, and its Save is the callback the
 * screen uses. The screen's Editor holds changes and finds clashes until a save sends them to the
 * file and the live controls. A key press means a new binding while a capture runs and a command
 * otherwise, so rebinding comes before pressing.
 */
using System.Numerics;
using Ferrovane.Desktop.Controls;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Controls;

/// <summary>
/// Rebinding on the Controls screen as the player does it: select a row, press the new key or pad button,
/// Esc to cancel; clashes marked and never saved; a reset; and what the file and the screens get.
/// </summary>
public sealed class ControlsScreenTests : IDisposable
{
    /// <summary>
    /// Built once for all the tests. Rows are addressed by their index in this list, so the screen
    /// must be opened with the same list.
    /// </summary>
    private static readonly IReadOnlyList<ControlEntry> All = ControlCatalogueTests.Catalogue();
    private readonly string dir = Directory.CreateTempSubdirectory("ferrovane-rebind-").FullName;
    /// <summary>
    /// Collects the messages PlayerControls shows the player, so a test can require that there were
    /// none.
    /// </summary>
    private readonly List<string> toasts = [];

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Single throws when no row or more than one holds the id. The ids of repeated cards lead to
    /// the same row, so showroom.drive-1 and showroom.drive-4 give one index.
    /// </summary>
    private static int Row(string id) => All.Select((e, i) => (e, i)).Single(p => p.e.Ids.Contains(id)).i;

    /// <summary>The screen open over a host on the given scene, saving through the player's controls as the window does.</summary>
    private (ControlsScreen Screen, PlayerControls Controls, GameHost Host) Open(int scene = SceneIndex.MainMenu)
    {
        var host = ControlCatalogueTests.Running(scene);
        // The folder is read here, so a second Open in the same test starts from what the first
        // one saved.
        var controls = new PlayerControls(host, dir, new ListLog(), toasts.Add);
        var screen = new ControlsScreen(controls.Save);
        screen.Open(All, controls.Bindings);
        return (screen, controls, host);
    }

    private static void Rebind(ControlsScreen screen, string id, Key key)
    {
        screen.Rebind(Row(id));
        // If no capture had begun, the press below would be taken as a command: S saves, R resets
        // and Esc closes.
        Assert.True(screen.Editor!.Capturing);
        Assert.StartsWith("Press the new key or pad button for ", screen.Status);
        screen.Press(key);
    }

    private static void Rebind(ControlsScreen screen, string id, PadButton pad)
    {
        screen.Rebind(Row(id));
        screen.Press(pad);
    }

    [Fact]
    public void A_new_key_is_saved_and_the_badge_and_the_help_show_it_at_once()
    {
        var (screen, _, host) = Open();
        Rebind(screen, "menu.settings", Key.T);
        Assert.False(screen.Editor!.Capturing);
        Assert.Equal("T", screen.KeyText(Row("menu.settings")));
        // The capture ended with T, so S is now the command to save and not a new binding.
        screen.Press(Key.S);
        Assert.Equal("Saved to controls.json", screen.Status);
        var settings = host.Scene.FindAny("SettingsButton")!.GetComponent<Button>()!;
        // The button belongs to the scene that was already running, so saving must reach live
        // controls without a reload.
        Assert.Equal(Key.T, settings.Shortcut);
        Assert.Contains(HelpSheet.Build(host), r => r.Control == "Settings" && r.Keys == "T or click");
        host.Input.Tap(Key.T);
        host.Step(2);
        Assert.True(host.Scene.FindAny("SettingsPanel")!.ActiveInHierarchy);
    }

    [Fact]
    public void Clicks_rebind_the_row_under_the_pointer_on_the_page_in_view_and_work_the_buttons()
    {
        var (screen, _, _) = Open();
        var x = ControlsLayout.Box.X + 300;
        screen.Scroll(ControlsScreen.RowsPerPage);
        // Two and a half steps below the top is the middle of the third row in view, index 2. With
        // the list scrolled by one page that is row RowsPerPage + 2.
        ControlsLayout.Click(screen, new Vector2(x, ControlsLayout.RowTop + 2.5f * ControlsLayout.RowStep));
        Assert.True(screen.Editor!.Capturing);
        Assert.Equal(ControlsScreen.RowsPerPage + 2, screen.Editor.Selected);
        screen.Press(Key.Z);
        ControlsLayout.Click(screen, Centre(ControlsLayout.ResetButton));
        Assert.Empty(screen.Editor.Bindings);
        // Scrolling far past the start stops at the first row, so one and a half steps down is the
        // row with index 1.
        screen.Scroll(-100);
        ControlsLayout.Click(screen, new Vector2(x, ControlsLayout.RowTop + 1.5f * ControlsLayout.RowStep));
        screen.Press(Key.V);
        ControlsLayout.Click(screen, Centre(ControlsLayout.SaveButton));
        Assert.StartsWith("Not saved: Main menu: \"Settings\" and \"Watch video  +100 $$\" both use V", screen.Status);
        ControlsLayout.Click(screen, Centre(ControlsLayout.CloseButton));
        Assert.False(screen.IsOpen);
        // The save was refused because of the clash, and closing the screen writes nothing either.
        Assert.False(File.Exists(Path.Combine(dir, ControlsFile.FileName)));
    }

    private static Vector2 Centre(RectF r) => new(r.X + r.W / 2, r.Y + r.H / 2);

    [Fact]
    public void Esc_cancels_a_capture_and_keeps_the_screen_open_and_the_binding_as_it_was()
    {
        var (screen, _, _) = Open();
        screen.Rebind(Row("driving.horn"));
        // The first Esc only ends the capture, so Esc itself cannot be bound; the second one, with
        // no capture running, closes the screen.
        screen.Press(Key.Escape);
        Assert.True(screen.IsOpen);
        Assert.False(screen.Editor!.Capturing);
        Assert.Equal(new ControlBinding(Key.H, Key.None, PadButton.B), screen.Editor.Binding(Row("driving.horn")));
        // Binding gives what is in force, default or changed, while Bindings holds only the
        // changes, so a cancelled capture must leave it empty.
        Assert.Empty(screen.Editor.Bindings);
        screen.Press(Key.Escape);
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void The_next_missions_key_is_shown_but_not_rebound()
    {
        var (screen, _, _) = Open();
        // Single also requires that the catalogue has exactly one fixed row.
        var next = All.Select((e, i) => (e, i)).Single(p => p.e.Fixed).i;
        Assert.Equal("Enter (fixed)", screen.KeyText(next));
        screen.Rebind(next);
        Assert.False(screen.Editor!.Capturing);
        Assert.StartsWith("Play the next mission keeps its key", screen.Status);
        // No capture was started for the fixed row, so this key must not end up as its binding.
        screen.Press(Key.J);
        Assert.Empty(screen.Editor.Bindings);
    }

    [Fact]
    public void A_pad_button_rebinds_the_pad_and_keeps_the_keys()
    {
        var (screen, _, _) = Open();
        var lever = Row("driving.lever.down");
        screen.Rebind(lever);
        screen.Press(PadButton.X);
        // A pad press replaces the pad button alone; the key and the alternative key stay as they
        // were.
        Assert.Equal(new ControlBinding(Key.A, Key.Left, PadButton.X), screen.Editor!.Binding(lever));
        Assert.Equal("X", screen.PadText(lever));
    }

    [Theory]
    [InlineData("driving.horn", Key.C, "Driving: \"View\" and \"Horn\" both use C")]
    [InlineData("menu.music-on", Key.D1, "Main menu: Settings: \"Music on\" and \"Low\" both use 1")]
    [InlineData("driving.resume", Key.R, "Driving: Pause: \"Resume\" and \"Restart\" both use R")]
    [InlineData("driving.horn", Key.J, null)]
    [InlineData("menu.settings", Key.M, null)]
    [InlineData("driving.fail-restart", Key.R, null)]
    [InlineData("driving.engine-on", Key.F, null)]
    public void A_key_another_action_of_the_panel_has_is_a_clash_marked_on_both_rows(string id, Key key, string? clash)
    {
        var (screen, _, _) = Open();
        Rebind(screen, id, key);
        // The two names do not follow which row was edited: changing the horn to C names the view
        // first. R on driving.fail-restart is no clash, although Restart on the Pause panel has R.
        Assert.Equal(clash, screen.Editor!.Clash);
        Assert.Equal(clash != null, screen.Editor.Clashing[Row(id)]);
        // Clashing has one flag per row, so exactly the two rows involved may be marked.
        Assert.Equal(clash == null ? 0 : 2, screen.Editor.Clashing.Count(c => c));
    }

    [Fact]
    public void A_clash_is_refused_until_it_is_changed_and_actions_shown_by_turns_may_share_a_key()
    {
        var (screen, _, _) = Open();
        var file = Path.Combine(dir, ControlsFile.FileName);
        // The view is given both the key and the pad button of the brake. Clashes are reported one
        // at a time, so Space is named first and pad A comes up once the key has been changed.
        Rebind(screen, "driving.view", Key.Space);
        Rebind(screen, "driving.view", PadButton.A);
        screen.Press(Key.S);
        Assert.StartsWith("Not saved: Driving: \"Brake\" and \"View\" both use Space. Change one of them first", screen.Status);
        Assert.False(File.Exists(file));
        Rebind(screen, "driving.view", Key.V);
        Assert.Equal("Clash: Driving: \"Brake\" and \"View\" both use pad A. Change one of them before saving", screen.Status);
        Rebind(screen, "driving.view", PadButton.Y);
        Rebind(screen, "driving.engine-on", Key.F);
        Rebind(screen, "driving.engine-off", Key.F);
        Assert.Null(screen.Editor!.Clash);
        screen.Save();
        Assert.Equal("Saved to controls.json", screen.Status);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void Reset_puts_every_action_back_to_its_default_in_the_file_and_on_the_screen()
    {
        var (screen, _, host) = Open();
        Rebind(screen, "menu.play", Key.Z);
        screen.Save();
        var play = host.Scene.FindAny("PlayButton")!.GetComponent<Button>()!;
        Assert.Equal(Key.Z, play.Shortcut);
        // Outside a capture R resets all rows in the editor; the save further down carries that to
        // the file and the scene.
        screen.Press(Key.R);
        Assert.Equal("Enter", screen.KeyText(Row("menu.play")));
        screen.Save();
        // The running button had Z from the first save, so saving an empty set must put defaults
        // back and not just skip actions without a binding.
        Assert.Equal(Key.Enter, play.Shortcut);
        var (bindings, message) = ControlsFile.Load(dir);
        Assert.Null(message);
        Assert.Empty(bindings);
    }

    [Fact]
    public void Saved_bindings_come_back_from_the_file_on_a_fresh_screen_and_on_every_repeated_card()
    {
        var (screen, _, _) = Open();
        Rebind(screen, "showroom.drive-1", Key.D);
        Rebind(screen, "driving.throttle.up", Key.I);
        Rebind(screen, "driving.brake", PadButton.RightShoulder);
        Rebind(screen, "driving.lever.up", Key.L);
        Rebind(screen, "driving.lever.up", PadButton.Y);
        Rebind(screen, "driving.view", Key.V);
        // LeftShoulder still belongs to driving.lever.down here, so a clash stands until that
        // lever moves to A, which the brake has given up. A clash halfway does not stop further
        // changes; only the final set has to be free of them.
        Rebind(screen, "driving.view", PadButton.LeftShoulder);
        Rebind(screen, "driving.lever.down", Key.J);
        Rebind(screen, "driving.lever.down", PadButton.A);
        Assert.Null(screen.Editor!.Clash);
        screen.Save();
        var saved = screen.Editor.Bindings.ToDictionary();
        var (read, message) = ControlsFile.Load(dir);
        Assert.Null(message);
        Assert.Equal(saved, read);
        // One rebind of the shared row writes an entry for each of its five ids.
        Assert.Equal(Enumerable.Range(1, 5).Select(i => $"showroom.drive-{i}"), read.Keys.Where(k => k.StartsWith("showroom.", StringComparison.Ordinal)).Order());
        var (again, _, train) = Open(SceneIndex.TrainSelection);
        Assert.Equal("D", again.KeyText(Row("showroom.drive-4")));
        // The buttons are numbered from 0 and the ids from 1, so Select0 to Select4 are the five
        // drive actions.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(Key.D, train.Scene.FindAny($"Select{i}")!.GetComponent<Button>()!.Shortcut));
        var (_, _, driving) = Open(SceneIndex.Snow);
        var throttle = driving.Scene.FindAny("SpeedSlider")!.GetComponent<Slider>()!;
        // A new key replaces the main key only, so Up stays as the alternative. Nothing was saved
        // on this host: the bindings reached it when PlayerControls was created.
        Assert.Equal((Key.I, Key.Up), (throttle.IncreaseKey, throttle.AltIncreaseKey));
        Assert.Equal(PadButton.RightShoulder, driving.Scene.FindAny("BrakeButton")!.GetComponent<Button>()!.Pad);
        Assert.Empty(toasts);
    }
}
