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
            cp.Connection = c;
        }
        return c;
    }

    /// <summary>The connected control points other than the given one, in connection order.</summary>
    public IEnumerable<SplineControlPoint> OthersThan(SplineControlPoint cp) => points.Where(p => p != cp);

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
