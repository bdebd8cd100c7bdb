/*
 * Groups control points through Connect, which stores the group on each point, so FirstOtherThan
 * can find another to continue from.
 */
namespace Ferrovane.Splines;

/// <summary>Joins control points of different splines: a follower reaching one can continue from another.</summary>
public sealed class SplineConnection
{
    private readonly List<SplineControlPoint> points = new();

    public IReadOnlyList<SplineControlPoint> ControlPoints => points;

    public static SplineConnection Connect(params SplineControlPoint[] controlPoints)
    {
        var c = new SplineConnection();
        foreach (var cp in controlPoints)
        {
            c.points.Add(cp);
            // Connecting a point again replaces this reference, yet the earlier group still lists
            // the point.
            cp.Connection = c;
        }
        return c;
    }

    /// <summary>
    /// The order given to Connect decides: with A, B, C, asking from C gives A, from A gives B.
    /// </summary>
    public SplineControlPoint? FirstOtherThan(SplineControlPoint cp)
    {
        foreach (var p in points)
        {
            if (p != cp)
            {
                return p;
            }
        }
        return null;
    }
}
