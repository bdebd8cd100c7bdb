namespace Ferrovane.Game.Scenes.Environment;

/// <summary>The main line of a route: its segments in driving order, each flowing into the next through an end link.</summary>
internal sealed class MainLine
{
    public MainLine(Centerline line, int direction, List<RouteSpline> segments)
    {
        Line = line;
        Direction = direction;
        Segments = segments;
    }

    public Centerline Line { get; }

    public int Direction { get; }

    public List<RouteSpline> Segments { get; }

    /// <summary>The segment a route distance lies on (a shared end belongs to the later one).</summary>
    public RouteSpline SegmentAt(float s)
    {
        for (var i = Segments.Count - 1; i >= 0; i--)
        {
            if (s >= Segments[i].From - 0.01f)
            {
                return Segments[i];
            }
        }
        return Segments[0];
    }
}
