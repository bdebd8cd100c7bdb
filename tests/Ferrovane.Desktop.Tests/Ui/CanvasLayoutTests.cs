/*
 * Checks how a 1280 by 720 canvas is scaled and centred in a window of any size. CanvasLayout.For
 * yields one scale and two margins, and ToCanvas and ToWindow convert points with them in opposite
 * directions. Points in the margins are valid and fall outside the canvas range.
 */
using System.Numerics;
using Ferrovane.Desktop.Ui;

namespace Ferrovane.Desktop.Tests.Ui;

public class CanvasLayoutTests
{
    /// <summary>
    /// The smaller of the two axis ratios wins and the leftover is halved: 1920 by 720 gives
    /// min(1.5, 1) = 1, leaving 640 pixels, so 320 on each side.
    /// </summary>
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
        var layout = CanvasLayout.For(w, h);
        Assert.Equal(scale, layout.Scale, 4);
        Assert.Equal(offsetX, layout.OffsetX, 3);
        Assert.Equal(offsetY, layout.OffsetY, 3);
        AssertNear(new Vector2(0, 0), layout.ToCanvas(new Vector2((float)offsetX, (float)offsetY)));
        AssertNear(new Vector2(1280, 720), layout.ToCanvas(new Vector2(w - (float)offsetX, h - (float)offsetY)));
        AssertNear(new Vector2(640, 360), layout.ToCanvas(new Vector2(w / 2f, h / 2f)));
    }

    /// <summary>
    /// Subtract the margin, then divide by the scale: x 100 in a 1920 wide window gives (100 - 320)
    /// / 1 = -220.
    /// </summary>
    [Theory]
    [InlineData(1920, 720, 100, 360, -220, 360)]
    [InlineData(1280, 1024, 640, 50, 640, -102)]
    [InlineData(1920, 1080, 960, 540, 640, 360)]
    [InlineData(1920, 1080, 3, 1077, 2, 718)]
    public void WindowPixelsMapToCanvasPointsIncludingTheMargins(int w, int h, float px, float py, float cx, float cy)
    {
        var layout = CanvasLayout.For(w, h);
        var canvas = layout.ToCanvas(new Vector2(px, py));
        AssertNear(new Vector2(cx, cy), canvas);
        AssertNear(new Vector2(px, py), layout.ToWindow(canvas));
    }

    [Fact]
    public void ADegenerateWindowStillMapsToFiniteCoordinates()
    {
        // A scale of plain 0 / 1280 would make ToCanvas divide by zero.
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
}
