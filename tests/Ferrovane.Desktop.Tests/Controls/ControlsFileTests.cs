/*
 * Covers the path of a player's bindings from controls.json to live controls and back.
 * ControlsFile.Load returns the bindings with a message that is null when nothing is wrong, and
 * ControlsApplier.Apply puts them on one screen and likewise returns null or a message. A fault in
 * the file drops all of its bindings, while a clash found on applying leaves just that screen on
 * its defaults. Each test works in its own temporary folder, which Dispose deletes.
 */
using Ferrovane.Desktop.Controls;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Tests.Controls;

/// <summary>controls.json: the player's own bindings, refused whole when anything in them is wrong.</summary>
public sealed class ControlsFileTests : IDisposable
{
    /// <summary>
    /// The screen's title, which is also the first part of the binding names used here, as in
    /// "Driving/BrakeButton".
    /// </summary>
    private const string Driving = "Driving";
    private readonly string dir = Directory.CreateTempSubdirectory("ferrovane-controls-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_good_file_rebinds_the_key_and_pad_button_and_the_help_follows()
    {
        // The brake and the view button trade pad buttons: neither clashes once both have moved.
        Write("""{"bindings": {"Driving/BrakeButton": {"key": "B", "altKey": "None", "pad": "Y"}, "Driving/CameraButton": {"pad": "A"}}}""");
        var (bindings, message) = ControlsFile.Load(dir);
        Assert.Null(message);
        var t = PadTestScene.Build();
        Assert.Null(ControlsApplier.Apply(t.Host.Ui, Driving, bindings, ControlsFile.FileName));
        // Space, the old brake key, is pressed and let go first and must raise nothing. B then
        // gives "brake down", and pad A, formerly the brake's, now gives "view".
        t.Host.Input.Hold(Key.Space);
        t.Host.Step();
        t.Host.Input.Release(Key.Space);
        t.Host.Input.Hold(Key.B);
        t.Host.Step();
        t.Host.Input.SetPad(PadButton.A, true);
        t.Host.Step();
        Assert.Equal(new[] { "brake down", "view" }, t.Events);
        Assert.Contains(new HelpRow("Brake", "B or click", "Y (hold)"), HelpSheet.Build(t.Host));
        Assert.Contains(new HelpRow("view", "click", "A"), HelpSheet.Build(t.Host));
    }

    /// <summary>
    /// The cases run from broken JSON to single wrong values. The key "1" matters because
    /// Enum.TryParse accepts digits as a numeric value, while the file has to give a key by name.
    /// </summary>
    [Theory]
    [InlineData("{\"bindings\": ", "is not valid JSON")]
    [InlineData("[]", "bindings: must be an object of actions")]
    [InlineData("""{"bindings": {"Driving/BrakeButton": {"key": "Spcae"}}}""", "bindings[\"Driving/BrakeButton\"].key: \"Spcae\" is not a key name")]
    [InlineData("""{"bindings": {"Driving/BrakeButton": {"key": "1"}}}""", "bindings[\"Driving/BrakeButton\"].key: \"1\" is not a key name")]
    [InlineData("""{"bindings": {"Driving/BrakeButton": {"pad": "Z"}}}""", "bindings[\"Driving/BrakeButton\"].pad: \"Z\" is not a pad button name")]
    [InlineData("""{"bindings": {"BrakeButton": {"key": "B"}}}""", "bindings[\"BrakeButton\"]: must be an object, under a name \"Screen/Control\"")]
    public void A_bad_file_is_named_with_its_fault_and_the_defaults_are_used(string text, string fault)
    {
        Write(text);
        var (bindings, message) = ControlsFile.Load(dir);
        // One wrong value empties the whole result; no binding is kept from a file that has a
        // fault.
        Assert.Empty(bindings);
        Assert.NotNull(message);
        Assert.StartsWith("controls.json: ", message);
        Assert.Contains(fault, message);
        Assert.EndsWith("; using the default controls", message);
    }

    [Fact]
    public void A_link_or_an_oversized_file_is_not_read()
    {
        var elsewhere = Path.Combine(dir, "elsewhere.json");
        File.WriteAllText(elsewhere, """{"bindings": {}}""");
        // The link points to a well-formed file, so it can only be refused for being a link.
        File.CreateSymbolicLink(Path.Combine(dir, ControlsFile.FileName), elsewhere);
        Assert.Contains("is not a regular file", ControlsFile.Load(dir).Message);
        // The link has to go first, or the next write would pass through it into elsewhere.json
        // and the path would still be a link.
        File.Delete(Path.Combine(dir, ControlsFile.FileName));
        // The padding alone is MaxBytes long, so the JSON around it takes the file over the limit.
        // The text is valid JSON, which leaves size as the only reason to refuse it.
        Write("{\"bindings\": {}, \"pad\": \"" + new string(' ', (int)ControlsFile.MaxBytes) + "\"}");
        Assert.Contains("is larger than 64 KB", ControlsFile.Load(dir).Message);
        // A folder that does not exist is no fault: there are no bindings and no message.
        Assert.Equal((0, (string?)null), (ControlsFile.Load(Path.Combine(dir, "none")).Bindings.Count, ControlsFile.Load(Path.Combine(dir, "none")).Message));
    }

    [Fact]
    public void A_key_that_another_control_of_the_panel_uses_is_a_clash_and_the_screen_keeps_its_defaults()
    {
        var t = PadTestScene.Build();
        var clash = new Dictionary<string, ControlBinding>
        {
            ["Driving/BrakeButton"] = new(Key.H, Key.None, PadButton.A),
            ["Driving/HornButton"] = new(Key.H, Key.None, PadButton.B),
        };
        // Only the key is shared; the pad buttons A and B differ, so the message names H alone.
        var message = ControlsApplier.Apply(t.Host.Ui, Driving, clash, ControlsFile.FileName);
        Assert.Equal("controls.json: Driving/BrakeButton and Driving/HornButton both use H; using the default controls of this screen", message);
        // Neither of the two bindings was applied, not even the one that came first: the brake
        // keeps Space and the horn still has no key.
        Assert.Equal((Key.Space, PadButton.A), (t.Brake.Shortcut, t.Brake.Pad));
        Assert.Equal(Key.None, t.Horn.Shortcut);
    }

    [Fact]
    public void Controls_shown_by_turns_may_share_a_key_as_they_do_by_default()
    {
        var t = PadTestScene.Build();
        var both = new Dictionary<string, ControlBinding>
        {
            ["Driving/EngineOnButton"] = new(Key.F, Key.None, PadButton.X),
            ["Driving/EngineOffButton"] = new(Key.F, Key.None, PadButton.X),
        };
        // The same key and pad button on both engine buttons is accepted, because only one of the
        // two is shown at a time.
        Assert.Null(ControlsApplier.Apply(t.Host.Ui, Driving, both, ControlsFile.FileName));
        Assert.Equal((Key.F, Key.F), (t.EngineOn.Shortcut, t.EngineOff.Shortcut));
    }

    [Fact]
    public void Saved_bindings_are_written_whole_and_read_back_the_same()
    {
        var bindings = new Dictionary<string, ControlBinding>
        {
            ["Driving/TurnSlider/up"] = new(Key.L, Key.Right, PadButton.RightShoulder),
            ["Main menu/PlayButton"] = new(Key.Enter, Key.None, PadButton.None),
        };
        ControlsFile.Save(dir, bindings);
        var (read, message) = ControlsFile.Load(dir);
        Assert.Null(message);
        Assert.Equal(bindings, read);
        // Nothing but controls.json may be left in the folder, so any temporary file used for
        // saving must be gone.
        Assert.Equal(new[] { ControlsFile.FileName }, Directory.GetFiles(dir).Select(Path.GetFileName));
        // Elsewhere the file must be readable and writable by its owner only. Windows has no Unix
        // file modes, and asking for one there throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(dir, ControlsFile.FileName)));
        }
    }

    private void Write(string text) => File.WriteAllText(Path.Combine(dir, ControlsFile.FileName), text);
}
