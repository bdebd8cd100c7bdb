using Ferrovane.Desktop.Window;

namespace Ferrovane.Desktop.Tests.Window;

/// <summary>The first window fits the screen less a window manager's title bar and panel.</summary>
public class WindowFitTests
{
    /// <summary>Screen size, then the first window's inside size; each fits with its title bar above it and a panel below.</summary>
    [Theory]
    [InlineData(1280, 720, 1123, 632)]
    [InlineData(1366, 768, 1208, 680)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(800, 600, 800, 450)]
    public void The_first_window_fits_the_work_area_with_its_title_bar(int screenW, int screenH, int w, int h)
    {
        var fitted = new WindowState().FittedToWorkArea(screenW, screenH);

        Assert.Equal((w, h), (fitted.Width, fitted.Height));
        Assert.InRange(fitted.Y!.Value - WindowState.TitleRoom, 0, screenH);
        Assert.True(fitted.Y + fitted.Height + WindowState.PanelRoom <= screenH, $"the window reaches {fitted.Y + fitted.Height} on a {screenH} screen");
        Assert.True(fitted.X >= 0 && fitted.X + fitted.Width <= screenW);
        Assert.InRange(fitted.Width / (double)fitted.Height, 16 / 9.0 - 0.01, 16 / 9.0 + 0.01);
    }

    [Fact]
    public void A_window_placed_before_keeps_its_size_and_place()
    {
        var placed = new WindowState { Width = 1280, Height = 720, X = 0, Y = 0 };
        Assert.Equal(placed, placed.FittedToWorkArea(1280, 720));
    }
}
