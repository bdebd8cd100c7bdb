/*
 * Checks the key names short enough for a badge and the bracketed badge built from a widget's two
 * keys. Looping over the Key enum means a newly added key fails here until it has a name.
 */
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Tests.Ui;

public class KeyNamesTests
{
    [Fact]
    public void EveryKeyHasAShortName()
    {
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            var name = KeyNames.Name(key);
            Assert.False(string.IsNullOrWhiteSpace(name), $"{key} has no name");
            Assert.True(name.Length <= 5, $"{key} name '{name}' too long for a badge");
        }
    }

    [Theory]
    [InlineData(Key.E, Key.None, "[E]")]
    [InlineData(Key.None, Key.Q, "[Q]")]
    [InlineData(Key.Space, Key.None, "[Space]")]
    [InlineData(Key.D3, Key.None, "[3]")]
    [InlineData(Key.Up, Key.W, "[↑/W]")]
    [InlineData(Key.Escape, Key.Escape, "[Esc]")]
    [InlineData(Key.None, Key.None, "")]
    public void BadgeShowsTheKeysOfAWidget(Key first, Key second, string badge)
    {
        Assert.Equal(badge, KeyNames.Badge(first, second));
        // Assert.Same compares references: Badge must return one kept string per pair, not format
        // a new one each call.
        Assert.Same(KeyNames.Badge(first, second), KeyNames.Badge(first, second));
    }
}
