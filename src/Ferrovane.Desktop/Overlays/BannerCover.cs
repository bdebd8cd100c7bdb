using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Overlays;

/// <summary>
/// Banners are opaque and never catch the pointer. A control under a banner that a click would still reach
/// is drawn again on top, so it stays seen and usable; everything else under a banner (texts, gauges,
/// controls a panel already covers) stays hidden, so no HUD text shows through an advert.
/// </summary>
public static class BannerCover
{
    public static bool DrawnAbove(UiSystem ui, UiElement widget, IReadOnlyList<RectF> banners) =>
        widget.Visible && ui.IsReachable(widget) && Meets(widget.Rect, banners);

    private static bool Meets(RectF r, IReadOnlyList<RectF> banners)
    {
        for (var i = 0; i < banners.Count; i++)
        {
            var c = banners[i];
            if (r.X < c.X + c.W && c.X < r.X + r.W && r.Y < c.Y + c.H && c.Y < r.Y + r.H)
            {
                return true;
            }
        }
        return false;
    }
}
