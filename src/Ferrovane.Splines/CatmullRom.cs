/*
 * Evaluates the curve from p1 (u = 0) to p2 (u = 1) by repeated linear blends over uneven knots;
 * Spline.Refresh samples it for each segment.
 */
using System.Numerics;

namespace Ferrovane.Splines;

/// <summary>Centripetal Catmull-Rom evaluation (alpha 0.5: no cusps or loops within a segment).</summary>
internal static class CatmullRom
{
    public static Vector3 Centripetal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var t0 = 0f;
        var t1 = Knot(t0, p0, p1);
        var t2 = Knot(t1, p1, p2);
        var t3 = Knot(t2, p2, p3);
        var t = t1 + (t2 - t1) * u;
        var a1 = Mix(p0, p1, t0, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, t0, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    /// <summary>
    /// Knot gaps are the square root of the distance, so points 4 apart get 2; the floor stops
    /// coincident points making Mix divide by zero.
    /// </summary>
    private static float Knot(float ti, Vector3 a, Vector3 b) => ti + MathF.Max(1e-4f, MathF.Sqrt(Vector3.Distance(a, b)));

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;
}
