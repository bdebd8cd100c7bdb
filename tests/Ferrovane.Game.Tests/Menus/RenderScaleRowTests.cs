using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Menus;

public sealed class RenderScaleRowTests
{
    private static readonly string[] Marks = ["Resolution100Highlight", "Resolution75Highlight", "Resolution50Highlight", "ResolutionAutoHighlight"];

    /// <summary>
    /// The row's keys store the choice, apply it to the drawing at once and move the mark; a stored choice
    /// is applied as the menu opens. Nothing stored (a new player) is Auto, and so is anything stored that is
    /// not a choice: the window then sets the share, and the row leaves the share it has alone.
    /// </summary>
    [Theory]
    [InlineData(0, null, false, 0.6f, true, "ResolutionAutoHighlight")]
    [InlineData(0, Key.D8, true, 0.5f, false, "Resolution50Highlight")]
    [InlineData(50, Key.D7, true, 0.75f, false, "Resolution75Highlight")]
    [InlineData(75, null, false, 0.75f, false, "Resolution75Highlight")]
    [InlineData(75, Key.D6, true, 1f, false, "Resolution100Highlight")]
    [InlineData(100, null, false, 1f, false, "Resolution100Highlight")]
    [InlineData(50, Key.D9, true, 0.5f, true, "ResolutionAutoHighlight")]
    [InlineData(33, null, false, 0.6f, true, "ResolutionAutoHighlight")]
    public void A_choice_is_stored_applied_at_once_and_marked(int stored, Key? press, bool storesNew, float share, bool auto, string marked)
    {
        var app = new MenuHost();
        app.Prefs.SetInt(PrefKeys.RenderScale, stored);
        app.Host.Graphics.RenderScale = 0.6f;
        app.Open(SceneIndex.MainMenu);
        app.Click("SettingsButton");
        app.Step();
        if (press is Key key)
        {
            app.Tap(key);
        }

        var expected = press switch
        {
            Key.D9 => RenderScaleRow.Auto,
            Key k => RenderScaleRow.Choices[k - Key.D6],
            _ => stored,
        };
        Assert.Equal(storesNew ? expected : stored, app.Prefs.GetInt(PrefKeys.RenderScale));
        Assert.Equal(share, app.Host.Graphics.RenderScale);
        Assert.Equal(auto, app.Host.Graphics.AutoRenderScale);
        Assert.All(Marks, m => Assert.Equal(m == marked, app.Shown(m)));
    }

    [Theory]
    [InlineData(RenderScaleRow.Auto, true, 0.6f)]
    [InlineData(75, false, 0.75f)]
    [InlineData(100, false, 1f)]
    [InlineData(-7, true, 0.6f)]
    public void A_saved_choice_reads_back_into_the_graphics_settings(int stored, bool auto, float share)
    {
        var graphics = new GraphicsSettings { RenderScale = 0.6f };
        RenderScaleRow.Apply(graphics, stored);
        Assert.Equal(auto, graphics.AutoRenderScale);
        Assert.Equal(share, graphics.RenderScale);
    }
}
