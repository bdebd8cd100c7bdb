/*
 * Checks that losing window focus presses the scene's pause button once per loss. Update takes the
 * current focus and returns whether it pressed; the host must then step before the panel and
 * events are examined.
 */
using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Desktop.Window;

namespace Ferrovane.Desktop.Tests.Window;

public class FocusPauseTests
{
    [Fact]
    public void Losing_focus_presses_pause_once_and_again_only_after_focus_came_back()
    {
        var t = PadTestScene.Build();
        var watch = new FocusPause();
        Assert.True(watch.Update(t.Host, false));
        t.Host.Step();
        Assert.True(t.PausePanel.ActiveSelf);
        for (var i = 0; i < 10; i++)
        {
            Assert.False(watch.Update(t.Host, false));
            t.Host.Step();
        }
        Assert.Equal(new[] { "pause" }, t.Events);
        // Regaining focus presses nothing itself, but it arms the watch for the next loss.
        Assert.False(watch.Update(t.Host, true));
        t.Host.Ui.Click(t.Resume);
        t.Host.Step();
        Assert.False(t.PausePanel.ActiveSelf);
        Assert.True(watch.Update(t.Host, false));
        t.Host.Step();
        Assert.Equal(new[] { "pause", "resume", "pause" }, t.Events);
    }

    [Fact]
    public void Losing_focus_while_a_panel_covers_the_pause_button_presses_nothing()
    {
        var t = PadTestScene.Build();
        // The panel is opened directly, not through the button, so any recorded event would come
        // from the watch.
        t.PausePanel.SetActive(true);
        var watch = new FocusPause();
        Assert.False(watch.Update(t.Host, false));
        t.Host.Step();
        Assert.Empty(t.Events);
    }
}
