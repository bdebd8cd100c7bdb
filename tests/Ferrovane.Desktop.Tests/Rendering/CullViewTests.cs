using System.Numerics;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Core;

namespace Ferrovane.Desktop.Tests.Rendering;

public sealed class CullViewTests
{
    private const float Far = 1500f;

    private static CullView Looking(float fogReach) => new(
        new Frustum(Matrix4x4.CreateLookAt(Vector3.Zero, Vector3.UnitZ, Axes.Up) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, Far)),
        Vector3.Zero, fogReach, Far);

    /// <summary>
    /// Near scenery stops where the fog hides it; a backdrop goes on to the far plane, which off to the side
    /// lies beyond the far limit's distance; nothing behind the camera is drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 10, false, true)]
    [InlineData(0, 700, 10, false, false)]
    [InlineData(0, 700, 110, false, true)]
    [InlineData(0, 700, 10, true, true)]
    [InlineData(0, 1600, 10, true, false)]
    [InlineData(1000, 1250, 10, true, true)]
    [InlineData(1000, 1250, 10, false, false)]
    [InlineData(0, -100, 10, true, false)]
    [InlineData(900, 100, 10, true, false)]
    public void Parts_are_drawn_only_inside_the_view_and_the_reach_their_layer_has(float x, float z, float radius, bool backdrop, bool visible)
    {
        var view = Looking(600f);
        // Asking whether a mesh not uploaded yet is in sight answers alike and leaves the far plane alone.
        Assert.Equal(visible, view.Sees(new Vector3(x, 0, z), radius, backdrop));
        Assert.Equal(0f, view.Farthest);
        Assert.Equal(visible, view.Visible(new Vector3(x, 0, z), radius, backdrop));
    }

    [Fact]
    public void The_farthest_edge_drawn_is_kept_for_the_far_plane()
    {
        var view = Looking(600f);
        view.Visible(new Vector3(0, 0, 100), 10, false);
        view.Visible(new Vector3(0, 0, 400), 50, false);
        view.Visible(new Vector3(0, 0, 300), 10, false);
        view.Visible(new Vector3(0, 0, -900), 10, true);
        Assert.Equal(450f, view.Farthest, 3);
    }

    /// <summary>At the reach the fog (squared exponential, as the scene shader draws it) leaves too little of a colour to see it pop in.</summary>
    [Theory]
    [InlineData(0.0042f, Far, 595.2f)]
    [InlineData(0.0032f, Far, 781.25f)]
    [InlineData(0.0001f, Far, Far)]
    [InlineData(0f, 900f, 900f)]
    public void The_reach_is_where_the_fog_has_hidden_everything(float density, float farLimit, float reach)
    {
        Assert.Equal(reach, CullView.Reach(density, farLimit), 1);
        if (reach < farLimit)
        {
            Assert.True(MathF.Exp(-MathF.Pow(reach * density, 2)) < 0.002f);
        }
    }
}
