using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Menus;

public sealed class FrameRateRowTests
{
    private static readonly string[] Marks = ["FrameRate60Highlight", "FrameRateDisplayHighlight", "FrameRateOffHighlight"];

    private static MenuHost Settings(int stored)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.FrameRateCap, stored);
        app.Open(SceneIndex.MainMenu);
        app.Click("SettingsButton");
        app.Step();
        return app;
    }

    /// <summary>
    /// The row's keys and clicks store the choice and hand it to the window at once; a stored choice is read
    /// back as the menu opens. With nothing stored (or a value the row does not know) the settings file
    /// decides, whose built-in cap is 60, so 60 is marked.
    /// </summary>
    [Theory]
    [InlineData(FrameRateRow.NotChosen, null, FrameRateRow.NotChosen, "FrameRate60Highlight")]
    [InlineData(FrameRateRow.NotChosen, "O", FrameRateRow.Off, "FrameRateOffHighlight")]
    [InlineData(FrameRateRow.Off, "D", FrameRateRow.Display, "FrameRateDisplayHighlight")]
    [InlineData(FrameRateRow.Display, "F", FrameRateRow.Sixty, "FrameRate60Highlight")]
    [InlineData(FrameRateRow.Display, null, FrameRateRow.Display, "FrameRateDisplayHighlight")]
    [InlineData(FrameRateRow.Off, null, FrameRateRow.Off, "FrameRateOffHighlight")]
    [InlineData(144, null, FrameRateRow.NotChosen, "FrameRate60Highlight")]
    [InlineData(FrameRateRow.Sixty, "click FrameRateOff", FrameRateRow.Off, "FrameRateOffHighlight")]
    public void A_choice_is_stored_handed_to_the_window_and_marked(int stored, string? press, int choice, string marked)
    {
        var app = Settings(stored);
        if (press is { } p)
        {
            if (p.StartsWith("click ", StringComparison.Ordinal))
            {
                app.Click(p["click ".Length..]);
            }
            else
            {
                app.Tap(Enum.Parse<Key>(p));
            }
            Assert.Equal(choice, app.Prefs.GetInt(PrefKeys.FrameRateCap));
        }

        Assert.Equal(choice, app.Host.Graphics.FrameRateCap);
        Assert.All(Marks, m => Assert.Equal(m == marked, app.Shown(m)));
    }
}
