using Ferrovane.Desktop.Platform;
using Ferrovane.Desktop.Window;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;
using Raylib_cs;

namespace Ferrovane.Desktop.Tests.Window;

/// <summary>
/// The window's own keys act on every press, a tap pressed and let go between two polls included (it never
/// shows as down, only in the frame's key presses), once per press, and are kept from the game.
/// </summary>
public class WindowKeyTapTests
{
    /// <summary>One drawn frame's keys: what the frame's events pressed and what the poll found down.</summary>
    private sealed class FakeKeys : IWindowKeys
    {
        public HashSet<KeyboardKey> PressedNow { get; } = new();
        public HashSet<KeyboardKey> DownNow { get; } = new();

        public bool Pressed(KeyboardKey key) => PressedNow.Contains(key);

        public bool Down(KeyboardKey key) => DownNow.Contains(key);

        public void NextFrame(KeyboardKey[] pressed, KeyboardKey[] down)
        {
            PressedNow.Clear();
            DownNow.Clear();
            PressedNow.UnionWith(pressed);
            DownNow.UnionWith(down);
        }
    }

    public static TheoryData<string, KeyboardKey[], KeyboardKey[], int, Key> FullScreenCases() => new()
    {
        { "F11 tapped between polls", [KeyboardKey.F11], [], 1, Key.F11 },
        { "F11 pressed and held", [KeyboardKey.F11], [KeyboardKey.F11], 1, Key.F11 },
        { "Enter tapped with Alt held", [KeyboardKey.Enter], [KeyboardKey.LeftAlt], 1, Key.Enter },
        { "Enter tapped with right Alt held", [KeyboardKey.Enter], [KeyboardKey.RightAlt], 1, Key.Enter },
        { "Enter tapped alone", [KeyboardKey.Enter], [], 0, Key.None },
        { "Alt pressed alone", [KeyboardKey.LeftAlt], [KeyboardKey.LeftAlt], 0, Key.None },
    };

    [Theory]
    [MemberData(nameof(FullScreenCases))]
    public void Full_screen_toggles_once_per_press_and_the_key_is_kept_from_the_game(string what, KeyboardKey[] pressed, KeyboardKey[] down, int toggles, Key kept)
    {
        var keys = new FakeKeys();
        var toggled = 0;
        var suppressed = new List<Key>();
        var f11 = new FullScreenKeys(keys, () => toggled++, suppressed.Add);
        keys.NextFrame(pressed, down);
        f11.Update();
        // The frames after: the key let go (a tap) or still held; neither is a new press.
        keys.NextFrame([], down);
        f11.Update();
        f11.Update();
        Assert.True(toggles == toggled, $"{what}: toggled {toggled} times");
        Assert.Equal(kept == Key.None ? [] : new[] { kept }, suppressed);
    }

    [Fact]
    public void Four_fast_F11_taps_toggle_four_times()
    {
        var keys = new FakeKeys();
        var toggled = 0;
        var f11 = new FullScreenKeys(keys, () => toggled++, _ => { });
        for (var i = 0; i < 4; i++)
        {
            keys.NextFrame([KeyboardKey.F11], []);
            f11.Update();
            keys.NextFrame([], []);
            f11.Update();
        }
        Assert.Equal(4, toggled);
    }

    [Fact]
    public void A_tapped_F12_asks_for_the_frame_once_and_is_kept_from_the_game()
    {
        var keys = new FakeKeys();
        var suppressed = new List<Key>();
        var dir = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
        var shot = new ScreenshotKey(dir, new ListLog(), new DesktopPlatform(new ListLog()), keys, suppressed.Add, null);
        keys.NextFrame([KeyboardKey.F12], []);
        Assert.True(shot.Update(), "a tapped F12 was lost");
        keys.NextFrame([], []);
        Assert.False(shot.Update(), "one F12 asked for two pictures");
        Assert.Equal([Key.F12], suppressed);
    }
}
