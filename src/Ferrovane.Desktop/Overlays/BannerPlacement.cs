using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Overlays;

/// <summary>
/// Where a banner goes, in canvas units. Sizes are taken as canvas units (320 x 50, 300 x 250; full width
/// x 60). When the window leaves a letterbox margin large enough on the banner's side, the banner moves
/// into it and covers nothing of the game; otherwise it sits at its slot on the canvas, never catching
/// the pointer, and the controls under it that a click still reaches are drawn again on top of it
/// (<see cref="BannerCover"/>).
/// </summary>
public static class BannerPlacement
{
    public readonly record struct Placed(RectF Rect, bool InMargin);

    public static Placed Place(AdSize size, AdPosition position, CanvasLayout layout)
    {
        const float cw = CanvasLayout.CanvasWidth;
        const float ch = CanvasLayout.CanvasHeight;
        var window = layout.WindowInCanvas;
        var full = size.Width == AdSize.FullWidth || size.Width <= 0;
        var w = full ? cw : Math.Min(size.Width, cw);
        var h = Math.Clamp(size.Height, 1, (int)ch);
        var top = position is AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight;
        var bottom = position is AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight;
        var left = position is AdPosition.TopLeft or AdPosition.BottomLeft;
        var right = position is AdPosition.TopRight or AdPosition.BottomRight;
        var x = left ? 0f : right ? cw - w : (cw - w) / 2f;
        var y = top ? 0f : bottom ? ch - h : (ch - h) / 2f;
        var marginY = -window.Y;
        var marginX = -window.X;
        if ((top || bottom) && marginY >= h)
        {
            if (full)
            {
                x = window.X;
                w = window.W;
            }
            return new Placed(new RectF(x, top ? -h : ch, w, h), true);
        }
        if ((left || right) && marginX >= w)
        {
            return new Placed(new RectF(left ? -w : cw, y, w, h), true);
        }
        return new Placed(new RectF(x, y, w, h), false);
    }
}
