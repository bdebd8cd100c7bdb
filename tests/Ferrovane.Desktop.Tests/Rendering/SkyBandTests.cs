using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Desktop.Rendering;

namespace Ferrovane.Desktop.Tests.Rendering;

public sealed class SkyBandTests
{
    /// <summary>
    /// The band sits on the horizon: mid-view when the eye looks level, higher on the view as it looks
    /// down, off the view when it looks far down or straight up; its top lies the band's rise above it.
    /// Below the horizon the view is the fog's from the horizon's row down: all of it when the eye looks
    /// far down, none when it looks up past the view's foot. The sky's own colour is painted from the top down
    /// to the band's top (the view is cleared with the fog's colour): none of it looking far or straight down,
    /// all of the view looking straight up.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f, 360f, 261f)]
    [InlineData(-10f, 250f, 250f, 145f)]
    [InlineData(8f, 448f, 448f, 349f)]
    [InlineData(-40f, null, 0f, 0f)]
    [InlineData(-90f, null, null, 0f)]
    [InlineData(89.9f, null, null, 720f)]
    public void The_band_sits_on_the_horizon_as_the_eye_looks_up_or_down(float pitch, float? horizon, float? fogFrom, float skyTo)
    {
        var eye = new Vector3(3f, 2.5f, -7f);
        var forward = new Vector3(0f, MathF.Sin(pitch * MathF.PI / 180f), -MathF.Cos(pitch * MathF.PI / 180f));
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, Axes.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(60f * MathF.PI / 180f, 1280f / 720f, 0.1f, 2000f);

        var rows = SkyBand.Rows(view * projection, eye, forward, 720);

        Assert.Equal(horizon.HasValue, rows.HasValue);
        Assert.Equal(skyTo, SkyBand.SkyTo(view * projection, eye, forward, 720), 0);
        var fog = SkyBand.FogFrom(view * projection, eye, forward, 720);
        if (fogFrom is float from)
        {
            Assert.Equal(from, fog!.Value, 0);
        }
        else
        {
            Assert.True(fog is null or >= 720f, $"fog from row {fog} of a view looking up");
        }
        if (rows is var (top, bottom) && horizon is float expected)
        {
            Assert.Equal(expected, bottom, 0);
            // The rise seen through a 60-degree view 720 rows high, at the horizon's place in it.
            var rise = 360f / MathF.Tan(30f * MathF.PI / 180f) * (MathF.Tan((SkyBand.Rise - pitch) * MathF.PI / 180f) + MathF.Tan(pitch * MathF.PI / 180f));
            Assert.Equal(rise, bottom - top, 0);
        }
    }
}
