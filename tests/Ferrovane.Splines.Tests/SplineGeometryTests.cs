/*
 * Checks the geometry a Spline computes from its control points: length, position and tangent at a
 * distance, and the distance stored on each point. A straight line and a quarter circle serve as
 * shapes because their true values are known.
 */
using System.Numerics;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Splines.Tests;

public class SplineGeometryTests
{
    /// <summary>
    /// Uneven spacing is the point of these rows: with points at 0, 10 and 100, distance 55 must
    /// still lie at z = 55, not be skewed by the short first segment.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 50f, 100f })]
    [InlineData(new[] { 0f, 10f, 100f })]
    [InlineData(new[] { 0f, 3f, 4f, 60f, 100f })]
    public void A_straight_line_is_as_long_as_its_ends_are_apart_and_evenly_parametrised(float[] zs)
    {
        Spline spline = null!;
        var host = TestHost.WithScene((scene, _) =>
            spline = Track.Spline(scene, "line", zs.Select(z => new Vector3(0, 0, z)).ToArray()));
        host.Step();

        Assert.Equal(100f, spline.Length, 3);
        for (var d = 0f; d <= 100f; d += 7.5f)
        {
            var p = spline.PositionAt(d);
            Assert.Equal(d, p.Z, 2);
            Assert.Equal(0f, p.X, 5);
        }
        for (var i = 0; i < zs.Length; i++)
        {
            Assert.Equal(zs[i], spline.ControlPoints[i].Distance, 3);
        }
    }

    [Fact]
    public void A_curve_passes_through_its_points_without_kinks_and_has_the_arc_length_of_the_circle_it_follows()
    {
        const float r = 50f;
        Spline spline = null!;
        // Seven points 15 degrees apart run from the origin, heading +Z, to (50, 0, 50) around a
        // centre at (50, 0, 0).
        var pts = Enumerable.Range(0, 7)
            .Select(i => i * MathF.PI / 12f)
            .Select(a => new Vector3(r - r * MathF.Cos(a), 0, r * MathF.Sin(a)))
            .ToArray();
        var host = TestHost.WithScene((scene, _) => spline = Track.Spline(scene, "bend", pts));
        host.Step();

        // Half a circle's quarter: a 90 degree bend of radius 50.
        Assert.InRange(spline.Length, MathF.PI / 2f * r * 0.995f, MathF.PI / 2f * r * 1.005f);
        foreach (var cp in spline.ControlPoints)
        {
            Assert.True(Vector3.Distance(cp.Position, spline.PositionAt(cp.Distance)) < 1e-3f, $"{cp} is off the curve");
        }
        var worst = 0f;
        for (var d = 0.5f; d < spline.Length; d += 0.5f)
        {
            var a = spline.TangentAt(d - 0.5f);
            var b = spline.TangentAt(d);
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN, hence the clamp.
            worst = MathF.Max(worst, MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI);
        }
        // 90 degrees over 78.5 units: about 0.6 degrees per half unit; a kink would show as a jump.
        Assert.InRange(worst, 0.1f, 2f);
    }
}
