/*
 * Checks the edge smoothing row in the settings and how its stored choice becomes a sample count.
 * The first test sets what the window runs with, opens the menu, optionally presses a choice, and
 * compares the highlight and note; the second calls the conversion directly.
 */
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Menus;

public sealed class EdgeSmoothingTests
{
    /// <summary>
    /// The row marks the stored choice (or, before any, what this run draws with) and says "next start"
    /// only while the choice differs from what the window was opened with.
    /// </summary>
    [Theory]
    [InlineData(0, null, "SmoothingOffHighlight", "")]
    [InlineData(0, "SmoothingFour", "SmoothingFourHighlight", EdgeSmoothing.NextStartText)]
    [InlineData(4, null, "SmoothingFourHighlight", "")]
    [InlineData(4, "SmoothingOff", "SmoothingOffHighlight", EdgeSmoothing.NextStartText)]
    [InlineData(4, "SmoothingFour", "SmoothingFourHighlight", "")]
    public void The_choice_is_stored_marked_and_noted_until_the_next_start(int runningSamples, string? press, string marked, string note)
    {
        var app = new MenuHost();
        // Set before the menu opens, because with nothing stored the row falls back to this value
        // for its highlight.
        app.Host.Graphics.Multisampling = runningSamples;
        app.Open(SceneIndex.MainMenu);
        app.Click("SettingsButton");
        if (press != null)
        {
            app.Click(press);
            Assert.Equal(press == "SmoothingOff" ? EdgeSmoothing.Off : EdgeSmoothing.FourTimes, app.Prefs.GetInt(PrefKeys.Multisampling));
        }
        app.Step();

        Assert.True(app.Shown(marked));
        Assert.False(app.Shown(marked == "SmoothingOffHighlight" ? "SmoothingFourHighlight" : "SmoothingOffHighlight"));
        Assert.Equal(note, app.Label("SmoothingNote").Text);
    }

    /// <summary>
    /// Null and 0 differ: 0 asks for no smoothing, while null makes no request, which is also the
    /// answer for an unknown value such as 3.
    /// </summary>
    [Theory]
    [InlineData(EdgeSmoothing.Automatic, null)]
    [InlineData(EdgeSmoothing.Off, 0)]
    [InlineData(EdgeSmoothing.FourTimes, 4)]
    [InlineData(3, null)]
    public void A_stored_choice_asks_for_its_samples_and_anything_else_leaves_it_to_the_renderer(int choice, int? samples)
    {
        Assert.Equal(samples, EdgeSmoothing.Samples(choice));
    }
}
