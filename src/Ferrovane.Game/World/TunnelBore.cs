using System.Numerics;

namespace Ferrovane.Game.World;

/// <summary>One tunnel's bore: the stretch of a route's middle line between its two portals.</summary>
public sealed class TunnelBore
{
    /// <summary>How far beyond a portal the flared clearance still holds the camera.</summary>
    public const float Approach = 80f;

    private const float CoarseStep = 2f;

    public TunnelBore(BoreAxis line, float from, float to)
    {
        Line = line;
        From = from;
        To = to;
        var mid = line.Point((from + to) / 2f);
        Centre = mid;
        Reach = (to - from) / 2f + Approach + 2f * BoreProfile.HalfWidth;
    }

    public BoreAxis Line { get; }
    public float From { get; }
    public float To { get; }

    private Vector3 Centre { get; }
    private float Reach { get; }

    /// <summary>
    /// Where a point stands against the bore: the route distance of the nearest line point (within the
    /// approaches), its sideways offset and height there; false when the point is nowhere near.
    /// </summary>
    public bool Locate(Vector3 p, out float s, out float x, out float y)
    {
        s = x = y = 0f;
        if (Vector3.DistanceSquared(Flat(p), Flat(Centre)) > Reach * Reach)
        {
            return false;
        }
        s = Nearest(p);
        if (s <= From - Approach + 0.01f || s >= To + Approach - 0.01f)
        {
            return false;
        }
        var offset = p - Line.Point(s);
        x = Vector3.Dot(offset, Line.Right(s));
        y = offset.Y;
        return true;
    }

    /// <summary>Distance outside the portals (0 between them).</summary>
    public float Outside(float s) => MathF.Max(0f, MathF.Max(From - s, s - To));

    public Vector3 At(float s, float x, float y) => Line.Point(s, x) + new Vector3(0f, y, 0f);

    private float Nearest(Vector3 p)
    {
        var lo = From - Approach;
        var hi = To + Approach;
        var best = lo;
        var bestD = float.MaxValue;
        for (var s = lo; s <= hi; s += CoarseStep)
        {
            var d = FlatDistance(p, s);
            if (d < bestD)
            {
                bestD = d;
                best = s;
            }
        }
        // The line bends gently (radii of 100 and more), so the distance is unimodal near the coarse best.
        var a = MathF.Max(lo, best - CoarseStep);
        var b = MathF.Min(hi, best + CoarseStep);
        for (var i = 0; i < 24; i++)
        {
            var m1 = a + (b - a) / 3f;
            var m2 = b - (b - a) / 3f;
            if (FlatDistance(p, m1) < FlatDistance(p, m2))
            {
                b = m2;
            }
            else
            {
                a = m1;
            }
        }
        return (a + b) / 2f;
    }

    private float FlatDistance(Vector3 p, float s) => Vector3.DistanceSquared(Flat(p), Flat(Line.Point(s)));

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
