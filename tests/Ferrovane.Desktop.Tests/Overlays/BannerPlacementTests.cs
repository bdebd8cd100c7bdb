/*
 * Checks where an advert banner lands for a given window size: at its slot on the 1280 by 720
 * canvas, or in the empty margin beside the canvas when the banner fits there. One test compares
 * exact rectangles from a table, and the other sweeps sizes and positions for a single rule. Both
 * pass the window through CanvasLayout.For and hand the layout to BannerPlacement.Place.
 */
using Ferrovane.Desktop.Overlays;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Tests.Overlays;

public class BannerPlacementTests
{
    /// <summary>
    /// Rectangles are in canvas units, so a negative X or Y, or one starting at 1280 or 720, lies
    /// outside the canvas. A 1280x900 window leaves 90 above and below, enough for a banner 60
    /// high, which sits against the canvas at Y -60; 1280x800 leaves 40, so it stays on the canvas.
    /// At 2000x1400 the scale is 1.5625 and the margin of 137.5 pixels is 88 units, enough again.
    /// </summary>
    public static TheoryData<string, int, int, AdSize, AdPosition, RectF, bool> Cases() => new()
    {
        { "full width top, 16:9", 1280, 720, AdSize.AdaptiveFullWidth, AdPosition.Top, new RectF(0, 0, 1280, 60), false },
        { "full width bottom, 16:9", 1280, 720, AdSize.AdaptiveFullWidth, AdPosition.Bottom, new RectF(0, 660, 1280, 60), false },
        { "rectangle bottom left, 16:9", 1280, 720, AdSize.MediumRectangle, AdPosition.BottomLeft, new RectF(0, 470, 300, 250), false },
        { "rectangle bottom right, 16:9", 1280, 720, AdSize.MediumRectangle, AdPosition.BottomRight, new RectF(980, 470, 300, 250), false },
        { "small banner top, 16:9", 1280, 720, AdSize.Banner, AdPosition.Top, new RectF(480, 0, 320, 50), false },
        { "small banner centre", 1280, 720, AdSize.Banner, AdPosition.Center, new RectF(480, 335, 320, 50), false },
        { "full width top in the margin of a tall window", 1280, 900, AdSize.AdaptiveFullWidth, AdPosition.Top, new RectF(0, -60, 1280, 60), true },
        { "full width bottom in the margin of a tall window", 1280, 900, AdSize.AdaptiveFullWidth, AdPosition.Bottom, new RectF(0, 720, 1280, 60), true },
        { "margin too thin for the banner", 1280, 800, AdSize.AdaptiveFullWidth, AdPosition.Top, new RectF(0, 0, 1280, 60), false },
        { "rectangle in the left margin of a wide window", 1920, 720, AdSize.MediumRectangle, AdPosition.BottomLeft, new RectF(-300, 470, 300, 250), true },
        { "rectangle in the right margin of a wide window", 1920, 720, AdSize.MediumRectangle, AdPosition.BottomRight, new RectF(1280, 470, 300, 250), true },
        { "full width stays on the canvas of a wide window", 1920, 720, AdSize.AdaptiveFullWidth, AdPosition.Top, new RectF(0, 0, 1280, 60), false },
        { "full width in the top margin of a big tall window", 2000, 1400, AdSize.AdaptiveFullWidth, AdPosition.Top, new RectF(0, -60, 1280, 60), true },
    };

    /// <summary>
    /// The name serves only to tell the rows apart in failure messages.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void BannersSitAtTheirSlotOrInAMarginThatFitsThem(string name, int w, int h, AdSize size, AdPosition position, RectF expected, bool inMargin)
    {
        var placed = BannerPlacement.Place(size, position, CanvasLayout.For(w, h));
        Assert.True(inMargin == placed.InMargin, $"{name}: in margin {placed.InMargin}");
        Assert.True(Near(expected, placed.Rect), $"{name}: expected {expected}, got {placed.Rect}");
    }

    [Fact]
    public void ABannerInAMarginCoversNoPartOfTheCanvas()
    {
        // Margins above and below, margins at the sides, and a square window whose margins of 280
        // units can hold even the rectangle 250 high.
        foreach (var (w, h) in new[] { (1280, 1000), (2200, 720), (3000, 3000) })
        {
            foreach (var position in Enum.GetValues<AdPosition>())
            {
                foreach (var size in new[] { AdSize.Banner, AdSize.MediumRectangle, AdSize.AdaptiveFullWidth })
                {
                    var placed = BannerPlacement.Place(size, position, CanvasLayout.For(w, h));
                    var r = placed.Rect;
                    // Strict comparisons let a banner touch the canvas edge: Y -60 with height 60
                    // ends at 0 and does not overlap.
                    var overlaps = r.X < 1280 && r.X + r.W > 0 && r.Y < 720 && r.Y + r.H > 0;
                    // Only banners that claim a margin are held to this; one placed on the canvas
                    // passes.
                    Assert.False(placed.InMargin && overlaps, $"{size} at {position} in {w}x{h} claims a margin but covers the canvas");
                }
            }
        }
    }

    /// <summary>
    /// The tolerance absorbs float rounding from scaling between window and canvas.
    /// </summary>
    private static bool Near(RectF a, RectF b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.W - b.W) < 0.01f && MathF.Abs(a.H - b.H) < 0.01f;
}
