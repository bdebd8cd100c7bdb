using System.Numerics;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Tests.Rendering;

public sealed class FarFormTests
{
    /// <summary>
    /// A renderer with a far form shows it only from its reach on, measured across the ground from the
    /// object's origin (a view from high above a train still shows it whole); one without a far form shows
    /// its mesh at any distance.
    /// </summary>
    [Theory]
    [InlineData(true, 59f, 0f, false)]
    [InlineData(true, 0f, 0f, false)]
    [InlineData(true, 61f, 0f, true)]
    [InlineData(true, 43f, 43f, true)]
    [InlineData(false, 5000f, 0f, false)]
    public void The_far_form_is_shown_from_its_reach_across_the_ground(bool hasFar, float x, float z, bool far)
    {
        var near = new MeshData("near");
        var stand = new MeshData("far");
        var renderer = new MeshRenderer { Mesh = near, Far = hasFar ? stand : null, FarFrom = hasFar ? 60f : float.PositiveInfinity };
        var origin = new Vector3(10f, 2f, -4f);
        var eye = new Vector3(10f + x, 80f, -4f + z);

        Assert.Same(far ? stand : near, SceneRenderer.Shown(renderer, origin, eye));
    }
}
