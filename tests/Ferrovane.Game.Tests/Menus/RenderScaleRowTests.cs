using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Menus;

public sealed class RenderScaleRowTests
{
    /// <summary>
    /// The row's keys store the choice, apply it to the drawing at once and move the mark; a stored choice
    /// is applied as the menu opens, and anything stored that is not a choice draws at full size.
    /// </summary>
    [Theory]
    [InlineData(0, null, 1f, "Resolution100Highlight")]
    [InlineData(0, Key.D8, 0.5f, "Resolution50Highlight")]
    [InlineData(50, Key.D7, 0.75f, "Resolution75Highlight")]
    [InlineData(75, null, 0.75f, "Resolution75Highlight")]
    [InlineData(75, Key.D6, 1f, "Resolution100Highlight")]
    [InlineData(33, null, 1f, "Resolution100Highlight")]
    public void A_choice_is_stored_applied_at_once_and_marked(int stored, Key? press, float share, string marked)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.RenderScale, stored);
        app.Open(SceneIndex.MainMenu);
        app.Click("SettingsButton");
        app.Step();
        if (press is Key key)
        {
            app.Tap(key);
            Assert.Equal(RenderScaleRow.Choices[key - Key.D6], app.Prefs.GetInt(PrefKeys.RenderScale));
        }

        Assert.Equal(share, app.Host.Graphics.RenderScale);
        Assert.All(RenderScaleRow.Choices, c => Assert.Equal($"Resolution{c}Highlight" == marked, app.Shown($"Resolution{c}Highlight")));
    }
}
