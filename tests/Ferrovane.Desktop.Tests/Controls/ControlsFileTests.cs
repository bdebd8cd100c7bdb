/*
 * Covers controls.json from bytes to live controls: ControlsFile loads and saves it,
 * ControlsApplier puts the bindings on a screen, and PlayerControls does both for a host. Load
 * returns bindings and a message, and a fault in the file empties the bindings. Clashes between
 * controls come to light when the bindings are applied, since they depend on the screen. Each test
 * works in a temporary folder of its own.
 */
using System.Text;
using Ferrovane.Desktop.Controls;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Controls;

/// <summary>controls.json: the player's own bindings by action id, refused whole when anything in them is wrong.</summary>
public sealed class ControlsFileTests : IDisposable
{
    private const string Driving = "Driving";
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's file; Dispose
    /// removes the folder with all that is in it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("ferrovane-controls-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    private string FilePath => Path.Combine(dir, ControlsFile.FileName);

    [Fact]
    public void A_good_file_rebinds_the_key_and_pad_button_and_the_help_follows()
    {
        // The brake and the view button trade pad buttons: neither clashes once both have moved.
        Write("""{"bindings": {"driving.brake": {"key": "B", "altKey": "None", "pad": "Y"}, "driving.view": {"pad": "A"}}}""");
        var (bindings, message) = ControlsFile.Load(dir);
        Assert.Null(message);
        var t = PadTestScene.Build();
        // Apply returns null when the bindings were taken and a message when they were refused.
        Assert.Null(ControlsApplier.Apply(t.Host.Ui, Driving, bindings, ControlsFile.FileName));
        // Space was the brake's key and must now do nothing: the list of events below is exact, so
        // a press that still worked would show up as an extra entry.
        t.Host.Input.Hold(Key.Space);
        t.Host.Step();
        t.Host.Input.Release(Key.Space);
        t.Host.Input.Hold(Key.B);
        t.Host.Step();
        // Pad A was the brake's button and now has to reach the view button instead.
        t.Host.Input.SetPad(PadButton.A, true);
        t.Host.Step();
        Assert.Equal(new[] { "brake down", "view" }, t.Events);
        Assert.Contains(new HelpRow("Brake", "B or click", "Y (hold)"), HelpSheet.Build(t.Host));
        // The file gives the view only a pad button. A field left out reads as None, so no key is
        // shown beside the click.
        Assert.Contains(new HelpRow("view", "click", "A"), HelpSheet.Build(t.Host));
    }

    /// <summary>Only a key's exact name is one: no number, no list of flags, no sign, no space, no other case.</summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "{\"bindings\": ", "controls.json:1:14: is not valid JSON" },
        { "[]", "controls.json:1:1: bindings: must be an object of actions" },
        { """{"bindings": {"driving.brake": {"key": "Spcae"}}}""", "controls.json:1:33: bindings[\"driving.brake\"].key: \"Spcae\" is not a key name" },
        { """{"bindings": {"driving.brake": {"key": "A, B"}}}""", "bindings[\"driving.brake\"].key: \"A, B\" is not a key name" },
        { """{"bindings": {"driving.brake": {"key": "+3"}}}""", "bindings[\"driving.brake\"].key: \"+3\" is not a key name" },
        { """{"bindings": {"driving.brake": {"key": " 5"}}}""", "bindings[\"driving.brake\"].key: \" 5\" is not a key name" },
        { """{"bindings": {"driving.brake": {"key": "-0"}}}""", "bindings[\"driving.brake\"].key: \"-0\" is not a key name" },
        { """{"bindings": {"driving.brake": {"key": "1"}}}""", "bindings[\"driving.brake\"].key: \"1\" is not a key name" },
        { """{"bindings": {"driving.brake": {"key": "space"}}}""", "bindings[\"driving.brake\"].key: \"space\" is not a key name" },
        { """{"bindings": {"driving.brake": {"key": 32}}}""", "bindings[\"driving.brake\"].key: 32 is not a key name" },
        { """{"bindings": {"driving.brake": {"pad": "Z"}}}""", "bindings[\"driving.brake\"].pad: \"Z\" is not a pad button name" },
        { """{"bindings": {"driving.brake": {"key": "B", "hold": true}}}""", "controls.json:1:45: bindings[\"driving.brake\"].hold: unknown field" },
        { """{"bindings": {}, "version": 2}""", "version: unknown field" },
        { """{"bindings": {"driving.warp": {"key": "B"}}}""", "controls.json:1:15: bindings[\"driving.warp\"]: is not an action of the game" },
        { """{"bindings": {"BrakeButton": {"key": "B"}}}""", "bindings[\"BrakeButton\"]: is not an action of the game" },
        { """{"bindings": {"driving.brake": "B"}}""", "bindings[\"driving.brake\"]: must be an object" },
        { """{"bindings": {"driving.brake": {"key": "B"}, "Driving/BrakeButton": {"key": "N"}}}""", "bindings[\"Driving/BrakeButton\"]: is driving.brake again, which the file binds already" },
        { """{"bindings": {"driving.brake": {"key": "\ud800"}}}""", "bindings[\"driving.brake\"].key: holds a lone UTF-16 surrogate (\\ud800)" },
    };

    /// <summary>
    /// Most rows give just a part of the message; those with a position fix line and column too,
    /// counted from 1. In the "Spcae" row the column is 33, where the name "key" starts, not its
    /// value. For the cut-off text of 13 characters it is 14, one past the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_file_is_named_with_its_fault_and_the_defaults_are_used(string text, string fault)
    {
        Write(text);
        var (bindings, message) = ControlsFile.Load(dir);
        // One fault refuses the file whole; bindings that were good are not kept.
        Assert.Empty(bindings);
        Assert.NotNull(message);
        Assert.Contains(fault, message);
        Assert.StartsWith("controls.json:", message);
        Assert.EndsWith("; using the default controls", message);
    }

    [Fact]
    public void Every_fault_of_a_file_is_named_in_one_message()
    {
        // Four faults at three depths: a wrong key, a wrong pad button, an unknown action and an
        // unknown top-level field.
        Write("""{"bindings": {"driving.brake": {"key": "Spcae", "pad": "Z"}, "menu.warp": {}}, "extra": 1}""");
        var message = ControlsFile.Load(dir).Message!;
        // Faults are joined by "; " and the closing words about the defaults follow the last one.
        // Four faults therefore split into five pieces, and one is taken off.
        Assert.Equal(4, message.Split("; ").Length - 1);
        Assert.Contains("extra: unknown field", message);
        Assert.Contains("bindings[\"menu.warp\"]: is not an action of the game", message);
    }

    /// <summary>
    /// Each row holds an action that creates the bad entry at the given path. The link points to a
    /// valid file, so the link itself is the fault, and the oversized text has MaxBytes spaces plus
    /// the JSON around them. Opening a FIFO to read would block until a writer came, so it has to
    /// be recognised beforehand.
    /// </summary>
    public static TheoryData<string, Action<string>, string> Refusals => new()
    {
        { "a Latin-1 byte", p => File.WriteAllBytes(p, [.. Encoding.ASCII.GetBytes("{\"bindings\": {\"driving.brake\": {\"key\": \"B"), 0xE9, .. "\"}}}"u8]), "is not UTF-8 text (byte 0xE9" },
        { "a FIFO, which must not be waited on", p => Fifo(p), "is not a regular file (a FIFO, a device or a socket)" },
        { "a link", p => { File.WriteAllText(p + ".real", """{"bindings": {}}"""); File.CreateSymbolicLink(p, p + ".real"); }, "is a link (to " },
        { "a folder", p => Directory.CreateDirectory(p), "is a directory, not a file" },
        { "larger than the limit", p => File.WriteAllText(p, "{\"bindings\": {}, \"pad\": \"" + new string(' ', ControlsFile.MaxBytes) + "\"}"), "is larger than 64 KiB" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_cannot_be_bindings_is_refused_by_name(string why, Action<string> make, string fault)
    {
        make(FilePath);
        var (bindings, message) = ControlsFile.Load(dir);
        Assert.Empty(bindings);
        // A null message compares as false here, so a file accepted by mistake fails with the
        // row's description.
        Assert.True(message?.Contains(fault, StringComparison.Ordinal) == true, $"{why}: {message}");
    }

    [Fact]
    public void No_file_is_no_bindings_and_no_message()
    {
        // A missing file is not a fault: a player who has rebound nothing has none.
        var (bindings, message) = ControlsFile.Load(dir);
        Assert.Equal((0, (string?)null), (bindings.Count, message));
    }

    [Fact]
    public void A_file_keyed_by_object_names_is_read_once_and_written_back_under_the_ids()
    {
        Write("""{"bindings": {"Driving/BrakeButton": {"key": "B", "pad": "Y"}, "Driving/TurnSlider/up": {"key": "L"}}}""");
        var log = new ListLog();
        var t = PadTestScene.Build();
        // The constructor alone reads the file, turns the object names into ids and writes it
        // back; the test calls nothing else on the way to the checks.
        var controls = new PlayerControls(t.Host, dir, log, _ => { });

        var expected = new Dictionary<string, ControlBinding>
        {
            ["driving.brake"] = new(Key.B, Key.None, PadButton.Y),
            ["driving.lever.up"] = new(Key.L, Key.None, PadButton.None),
        };
        Assert.Equal(expected, controls.Bindings);
        Assert.Empty(log.Errors);
        var again = ControlsFile.Load(dir);
        Assert.Equal(expected, again.Bindings);
        // OldNames is false on the second read, which shows that the conversion does not repeat at
        // each start.
        Assert.Equal(((string?)null, false), (again.Message, again.OldNames));
        Assert.DoesNotContain("Driving/", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_key_that_another_control_of_the_panel_uses_is_a_clash_and_the_screen_keeps_its_defaults()
    {
        var t = PadTestScene.Build();
        var clash = new Dictionary<string, ControlBinding>
        {
            ["driving.brake"] = new(Key.H, Key.None, PadButton.A),
            ["driving.horn"] = new(Key.H, Key.None, PadButton.B),
        };
        var message = ControlsApplier.Apply(t.Host.Ui, Driving, clash, ControlsFile.FileName);
        Assert.Equal("controls.json: driving.brake and driving.horn both use H; using the default controls of this screen", message);
        // The brake's own binding comes first in the set, yet it still has Space. The whole set
        // must be checked before any control is changed, or a refused file would be half applied.
        Assert.Equal((Key.Space, PadButton.A), (t.Brake.Shortcut, t.Brake.Pad));
        Assert.Equal(Key.None, t.Horn.Shortcut);
    }

    [Fact]
    public void Controls_shown_by_turns_may_share_a_key_as_they_do_by_default()
    {
        var t = PadTestScene.Build();
        // Only one of the two engine buttons is shown at a time, so the same key and pad button on
        // both is no clash.
        var both = new Dictionary<string, ControlBinding>
        {
            ["driving.engine-on"] = new(Key.F, Key.None, PadButton.X),
            ["driving.engine-off"] = new(Key.F, Key.None, PadButton.X),
        };
        Assert.Null(ControlsApplier.Apply(t.Host.Ui, Driving, both, ControlsFile.FileName));
        Assert.Equal((Key.F, Key.F), (t.EngineOn.Shortcut, t.EngineOff.Shortcut));
    }

    [Fact]
    public void Saved_bindings_are_written_whole_and_read_back_the_same()
    {
        var bindings = new Dictionary<string, ControlBinding>
        {
            ["driving.lever.up"] = new(Key.L, Key.Right, PadButton.RightShoulder),
            ["menu.play"] = new(Key.Enter, Key.None, PadButton.None),
        };
        ControlsFile.Save(dir, bindings);
        var (read, message) = ControlsFile.Load(dir);
        Assert.Null(message);
        Assert.Equal(bindings, read);
        // The saved file must be alone in the folder, so a save may leave no temporary file
        // behind.
        Assert.Equal(new[] { ControlsFile.FileName }, Directory.GetFiles(dir).Select(Path.GetFileName));
        // Unix file modes do not exist on Windows, where the call would throw; elsewhere the file
        // is readable and writable by its owner only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        }
    }

    private void Write(string text) => File.WriteAllText(FilePath, text);

    private static void Fifo(string path)
    {
        using var mk = System.Diagnostics.Process.Start("mkfifo", path);
        // The FIFO must exist before Load looks at the path, so the helper process is waited for.
        mk.WaitForExit();
    }
}
