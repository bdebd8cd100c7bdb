using System.Numerics;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes.Environment;

namespace Ferrovane.Tools.Map;

/// <summary>
/// Places a route's ground plan in the map area, seen from above and fitted with its aspect kept, turned so
/// that it runs from the start on the left to the final station on the right. Sideways offsets (branches,
/// platforms, other lines) are widened on a long route so that they stay a few pixels apart.
/// </summary>
public sealed class MapView
{
    private readonly Centerline line;
    private readonly Vector2 min;
    private readonly float scale;
    private readonly Vector2 origin;
    private readonly Vector2 start;
    private readonly float cos, sin;

    public MapView(Centerline line, float margin, float left, float top, float width, float height)
    {
        this.line = line;
        start = Ground(line.Point(0f));
        var run = Ground(line.Point(line.Length)) - start;
        var angle = -MathF.Atan2(run.Y, run.X);
        (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
        var points = Enumerable.Range(0, 201).Select(i => Turn(Ground(line.Point(line.Length * i / 200f)))).ToList();
        min = points.Aggregate(Vector2.Min) - new Vector2(margin);
        var max = points.Aggregate(Vector2.Max) + new Vector2(margin);
        var size = max - min;
        scale = MathF.Min(width / size.X, height / size.Y);
        origin = new Vector2(left + (width - size.X * scale) / 2f, top + (height + size.Y * scale) / 2f);
        Widen = MathF.Max(1f, MinBranchPixels / (TrackLayout.BranchOffset * scale));
    }

    private const float MinBranchPixels = 16f;

    /// <summary>How much sideways offsets are widened (1 when the route is short enough to show them true).</summary>
    public float Widen { get; }

    /// <summary>Pixels per metre.</summary>
    public float Scale => scale;

    public Vector2 At(float s, float lateral = 0f) => ToScreen(Turn(Ground(line.Point(s, lateral * Widen))));

    /// <summary>A point a number of pixels to one side of the route (to the right for a positive count), for a label.</summary>
    public Vector2 Beside(float s, float lateral, float pixels)
    {
        var p = At(s, lateral);
        var right = Vector2.Normalize(At(s, lateral + 1f) - p);
        return p + right * pixels;
    }

    /// <summary>Screen points every few metres between two route distances, with a sideways offset for each.</summary>
    public List<Vector2> Along(float from, float to, Func<float, float> lateral)
    {
        var points = new List<Vector2>();
        var steps = Math.Max(2, (int)((to - from) / 4f));
        for (var i = 0; i <= steps; i++)
        {
            var s = from + (to - from) * i / steps;
            points.Add(At(s, lateral(s)));
        }
        return points;
    }

    private Vector2 ToScreen(Vector2 ground) => new(origin.X + (ground.X - min.X) * scale, origin.Y - (ground.Y - min.Y) * scale);

    private Vector2 Turn(Vector2 p)
    {
        var d = p - start;
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
