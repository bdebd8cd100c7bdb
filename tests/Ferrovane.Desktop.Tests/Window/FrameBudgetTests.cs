using Ferrovane.Desktop.Window;
using Ferrovane.Engine.Core;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Window;

public class FrameBudgetTests
{
    /// <summary>
    /// Runs a scene load, then frames with a 3D view drawn whose time goes with the pixels (the given time at
    /// full size, every tenth half as long again), and returns the share they leave.
    /// </summary>
    private static float After(GraphicsSettings graphics, bool softwareRenderer, double frameMs, int frames = 400)
    {
        var budget = new FrameBudget(graphics, new DictionarySettings(), new ListLog(), 60, pacedByDisplay: false, softwareRenderer);
        budget.SceneLoaded();
        for (var i = 0; i < frames; i++)
        {
            var ms = frameMs * graphics.RenderScale * graphics.RenderScale;
            budget.FrameDone(i % 10 == 0 ? ms * 1.5 : ms, drew3D: true);
        }
        return graphics.RenderScale;
    }

    // Auto lowers the share for slow frames on a graphics card and holds full size on a software renderer
    // (a share the player chose is left to them either way); the frames after a scene load are left out.
    [Theory]
    [InlineData(true, 1f, false, 30, 400, 0.5f)]
    [InlineData(true, 1f, true, 30, 400, 1f)]
    [InlineData(true, 0.5f, true, 30, 400, 1f)]
    [InlineData(false, 0.75f, false, 30, 400, 0.75f)]
    [InlineData(false, 0.75f, true, 30, 400, 0.75f)]
    [InlineData(true, 1f, false, 30, 60, 1f)]
    [InlineData(true, 1f, false, 12, 400, 0.875f)]
    [InlineData(true, 1f, false, 8, 400, 1f)]
    public void Auto_sets_the_share_only_where_it_pays(bool auto, float share, bool softwareRenderer, double frameMs, int frames, float left)
    {
        var graphics = new GraphicsSettings { AutoRenderScale = auto, RenderScale = share };
        Assert.Equal(left, After(graphics, softwareRenderer, frameMs, frames));
    }
}
