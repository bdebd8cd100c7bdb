/*
 * Checks the table between the game's Key values and raylib's: the first test covers the whole
 * enum for gaps and doubles, the second pins single pairs by meaning.
 */
using Ferrovane.Desktop.Input;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasItsOwnRaylibKey()
    {
        // None is left out because it maps to raylib's Null, which the check for unmapped keys
        // rejects. The comparison with GameKeys includes the order, so that list must follow the
        // enum's values.
        var all = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        Assert.Equal(all, KeyMap.GameKeys);
        var mapped = all.Select(KeyMap.ToRaylib).ToList();
        Assert.DoesNotContain(KeyboardKey.Null, mapped);
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        Assert.All(mapped, k => Assert.True(Enum.IsDefined(k), $"{k} is not a raylib key"));
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.D0, KeyboardKey.Zero)]
    [InlineData(Key.D9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Space, KeyboardKey.Space)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Up, KeyboardKey.Up)]
    [InlineData(Key.PageDown, KeyboardKey.PageDown)]
    [InlineData(Key.RightControl, KeyboardKey.RightControl)]
    [InlineData(Key.None, KeyboardKey.Null)]
    public void KeysMapByMeaning(Key key, KeyboardKey raylib)
    {
        Assert.Equal(raylib, KeyMap.ToRaylib(key));
    }
}
