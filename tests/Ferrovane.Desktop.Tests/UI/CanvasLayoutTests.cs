/*
 * Pins the mapping between window pixels and a 1280x720 canvas that is scaled evenly and centred,
 * leaving margins where the aspects differ. CanvasLayout.For gives the scale and offsets that
 * ToCanvas, ToWindow and WindowInCanvas work from. The later tests feed such layouts to the
 * widgets: panels that span the canvas stretch over the margins, and key badges grow when the
 * scale would make them too small.
 */
using System.Numerics;
using Ferrovane.Desktop.UI;

namespace Ferrovane.Desktop.Tests.Ui;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1.0, 0, 0)]
    [InlineData(1920, 1080, 1.5, 0, 0)]
    [InlineData(640, 360, 0.5, 0, 0)]
    [InlineData(1920, 720, 1.0, 320, 0)]
    [InlineData(1280, 1024, 1.0, 0, 152)]
    [InlineData(800, 600, 0.625, 0, 75)]
    [InlineData(2560, 1080, 1.5, 320, 0)]
    public void CanvasFitsTheWindowWithItsAspectKept(int w, int h, double scale, double offsetX, double offsetY)
    {
        // The smaller of the two axis ratios wins: 800x600 gives min(0.625, 0.833) = 0.625, so the
        // canvas is 450 pixels high and (600 - 450) / 2 = 75 is left above it.
        var layout = CanvasLayout.For(w, h);
        Assert.Equal(scale, layout.Scale, 4);
        Assert.Equal(offsetX, layout.OffsetX, 3);
        Assert.Equal(offsetY, layout.OffsetY, 3);
        AssertNear(new Vector2(0, 0), layout.ToCanvas(new Vector2((float)offsetX, (float)offsetY)));
        AssertNear(new Vector2(1280, 720), layout.ToCanvas(new Vector2(w - (float)offsetX, h - (float)offsetY)));
        AssertNear(new Vector2(640, 360), layout.ToCanvas(new Vector2(w / 2f, h / 2f)));
    }

    [Theory]
    [InlineData(1920, 720, 100, 360, -220, 360)]
    [InlineData(1280, 1024, 640, 50, 640, -102)]
    [InlineData(1920, 1080, 960, 540, 640, 360)]
    [InlineData(1920, 1080, 3, 1077, 2, 718)]
    public void WindowPixelsMapToCanvasPointsIncludingTheMargins(int w, int h, float px, float py, float cx, float cy)
    {
        var layout = CanvasLayout.For(w, h);
        var canvas = layout.ToCanvas(new Vector2(px, py));
        // Points in a margin are not clamped: pixel 100 with an offset of 320 at scale 1 becomes
        // -220.
        AssertNear(new Vector2(cx, cy), canvas);
        AssertNear(new Vector2(px, py), layout.ToWindow(canvas));
    }

    [Fact]
    public void ADegenerateWindowStillMapsToFiniteCoordinates()
    {
        // A window of no size would give a scale of zero, and dividing by that yields infinity or
        // NaN.
        var layout = CanvasLayout.For(0, 0);
        var p = layout.ToCanvas(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    [Fact]
    public void WindowInCanvasUnitsCoversTheMargins()
    {
        var r = CanvasLayout.For(1920, 720).WindowInCanvas;
        Assert.Equal(-320f, r.X, 3);
        Assert.Equal(0f, r.Y, 3);
        Assert.Equal(1920f, r.W, 3);
        Assert.Equal(720f, r.H, 3);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    /// <summary>At 1920x1050 the canvas leaves 27 px bars at the sides: a panel spanning the canvas reaches the window's edges there, square-cornered
    /// (a rounded shade leaves notches at the window's corners); a smaller one stays where it is, rounded.</summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, true, true)]
    [InlineData(0f, 0f, 1280f, 60f, true, false)]
    [InlineData(410f, 150f, 460f, 420f, false, false)]
    public void Panels_spanning_the_canvas_bleed_to_the_window_edges(float x, float y, float w, float h, bool across, bool down)
    {
        var layout = CanvasLayout.For(1920, 1050);
        // The scale is 1050 / 720 = 1.458, so the 27 pixel bars are about 18.3 canvas units wide
        // and window.X is about -18.3.
        var window = layout.WindowInCanvas;
        var r = new Ferrovane.Engine.UI.RectF(x, y, w, h);

        var drawn = ImageWidget.Bleed(r, layout);

        Assert.Equal(across ? (window.X, window.W) : (x, w), (drawn.X, drawn.W));
        Assert.Equal(down ? (window.Y, window.H) : (y, h), (drawn.Y, drawn.H));
        Assert.True(window.X < -15f, "the layout left no side bars to fill");
        // Spanning one axis is enough to square the corners; otherwise the given rounding comes
        // back unchanged.
        Assert.Equal(across || down ? 0f : 0.15f, ImageWidget.Corner(r, 0.15f));
    }

    /// <summary>Key badges stand at least 11 window pixels tall at 800x600, and keep their own size in a full-size window.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1050)]
    public void Key_badges_stay_readable_in_a_small_window(int w, int h)
    {
        var scale = CanvasLayout.For(w, h).Scale;
        foreach (var font in new[] { 12f, 14f })
        {
            var drawn = KeyBadge.Readable(font, scale);
            // At 800x600 a 12 font would be 12 * 0.625 = 7.5 pixels, so Readable has to enlarge
            // it.
            Assert.True(drawn * scale >= KeyBadge.MinScreenFont - 0.01f, $"a {font} badge is {drawn * scale:F1} px at {w}x{h}");
            Assert.True(drawn >= font);
            // From scale 1 up the font must come back exactly as given, with no tolerance.
            Assert.True(scale < 1f || drawn == font, "a full-size window changed the badge's size");
        }
    }
}
