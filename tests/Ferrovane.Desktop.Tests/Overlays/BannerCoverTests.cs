/*
 * Asks BannerCover, for each widget in the host's draw order, whether it is drawn above the
 * banners, first with a mission paused and then while driving.
 */
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.Tests.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Desktop.Tests.Overlays;

/// <summary>The mission's HUD under the two full-width banners that the complete, fail and pause panels bring up.</summary>
public class BannerCoverTests
{
    /// <summary>
    /// Strips 60 high along the top and the bottom edge of a 1280 by 720 screen.
    /// </summary>
    private static readonly RectF[] TopAndBottom = [new(0, 0, 1280, 60), new(0, 660, 1280, 60)];

    [Fact]
    public void Under_the_pause_panel_nothing_of_the_HUD_shows_through_the_banners()
    {
        var m = RealMission.Start();
        m.Gm.LevelPasueMethod();
        m.Host.Step();

        var above = DrawnAbove(m);

        Assert.Empty(above);
    }

    [Fact]
    public void While_driving_a_control_under_a_banner_stays_drawn_and_texts_stay_hidden()
    {
        var m = RealMission.Start();

        var above = DrawnAbove(m);

        Assert.Contains(MissionHudNames.EngineOn, above);
        Assert.Contains(MissionHudNames.Pause, above);
        // The names found are looked up in the scene again to learn their type. IsNotType compares
        // the exact type, so a class derived from Label would pass.
        Assert.All(above, name => Assert.IsNotType<Label>(m.Host.Scene.FindAny(name)!.GetComponent<UiElement>()));
    }

    private static List<string> DrawnAbove(RealMission m) =>
        m.Host.Ui.DrawOrder.Where(w => BannerCover.DrawnAbove(m.Host.Ui, w, TopAndBottom)).Select(w => w.GameObject.Name).ToList();
}
