using System.Numerics;
using Ferrovane.Engine.Rendering;
using SkiaSharp;

namespace Ferrovane.Tools.Map;

/// <summary>
/// Places labels so that none covers a mark or another label: each goes to the first free place around the
/// point it names, tried ring by ring outwards and, on each ring, from the side it prefers round to the
/// other; a label that had to stand off is joined to its point by a leader line that crosses no other label.
/// Marks are kept as discs along every line drawn and as blocks for the title and the scale bar.
/// </summary>
public sealed class LabelPlacer
{
    /// <summary>How far from its point a label may stand without a leader line, in pixels.</summary>
    public const float NearBy = 14f;

    private const float LabelGap = 3f;
    private const float MarkGap = 2f;
    private static readonly float[] Rings = { 4f, 10f, 22f, 36f, 54f, 76f, 102f, 134f, 172f, 216f, 266f };
    private static readonly Vector2[] Directions = MakeDirections(16);

    private readonly SKRect area;
    private readonly List<(Vector2 Centre, float Radius)> marks = new();
    private readonly List<SKRect> blocks = new();
    private readonly List<PlacedLabel> labels = new();

    public LabelPlacer(SKRect area)
    {
        this.area = area;
    }

    public IReadOnlyList<(Vector2 Centre, float Radius)> Marks => marks;

    public IReadOnlyList<SKRect> Blocks => blocks;

    public IReadOnlyList<PlacedLabel> Labels => labels;

    public void Mark(Vector2 centre, float radius) => marks.Add((centre, radius));

    public void Block(SKRect r) => blocks.Add(r);

    /// <summary>A drawn line as discs no farther apart than half its width, so no label slips between them.</summary>
    public void MarkLine(IReadOnlyList<Vector2> points, float width)
    {
        var r = width / 2f;
        var step = MathF.Max(1f, r);
        for (var i = 0; i < points.Count; i++)
        {
            Mark(points[i], r);
            if (i == 0)
            {
                continue;
            }
            var d = Vector2.Distance(points[i - 1], points[i]);
            for (var t = step; t < d; t += step)
            {
                Mark(Vector2.Lerp(points[i - 1], points[i], t / d), r);
            }
        }
    }

    /// <summary>Finds a place for a label of the given size naming <paramref name="anchor"/>, preferring the side <paramref name="away"/> points to.</summary>
    public PlacedLabel Place(string text, Vector2 size, Vector2 anchor, Vector2 away, Rgba color)
    {
        var order = Directions.OrderByDescending(d => Vector2.Dot(d, away)).ToArray();
        (SKRect Box, int Conflicts, float Ring)? fallback = null;
        foreach (var ring in Rings)
        {
            foreach (var dir in order)
            {
                var box = BoxAt(anchor, dir, ring, size);
                if (!Inside(box))
                {
                    continue;
                }
                var conflicts = Conflicts(box, anchor, ring > NearBy);
                if (conflicts == 0)
                {
                    return Keep(new PlacedLabel(text, box, anchor, ring > NearBy, color, true));
                }
                if (fallback == null || conflicts < fallback.Value.Conflicts)
                {
                    fallback = (box, conflicts, ring);
                }
            }
        }
        var (best, _, at) = fallback ?? (BoxAt(anchor, away, Rings[0], size), 1, Rings[0]);
        return Keep(new PlacedLabel(text, best, anchor, at > NearBy, color, false));
    }

    private PlacedLabel Keep(PlacedLabel label)
    {
        labels.Add(label);
        return label;
    }

    /// <summary>The box centred on the ray from the anchor in a direction whose nearest edge lies <paramref name="ring"/> pixels from the anchor.</summary>
    private static SKRect BoxAt(Vector2 anchor, Vector2 dir, float ring, Vector2 size)
    {
        var (low, high) = (0f, ring + size.X + size.Y);
        for (var i = 0; i < 24; i++)
        {
            var mid = (low + high) / 2f;
            if (Vector2.Distance(anchor, Nearest(Centred(anchor + dir * mid, size), anchor)) < ring)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        return Centred(anchor + dir * high, size);
    }

    private static SKRect Centred(Vector2 c, Vector2 size) => SKRect.Create(c.X - size.X / 2f, c.Y - size.Y / 2f, size.X, size.Y);

    private bool Inside(SKRect box) => area.Contains(box);

    private int Conflicts(SKRect box, Vector2 anchor, bool leader)
    {
        var count = 0;
        var roomy = Inflate(box, LabelGap);
        foreach (var other in labels)
        {
            if (roomy.IntersectsWith(other.Box) || (leader && Crosses(anchor, box, other.Box)))
            {
                count++;
            }
        }
        foreach (var b in blocks)
        {
            if (roomy.IntersectsWith(b))
            {
                count++;
            }
        }
        foreach (var (c, r) in marks)
        {
            if (Touches(box, c, r + MarkGap))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>True when a disc reaches into the box.</summary>
    public static bool Touches(SKRect box, Vector2 c, float r)
    {
        var dx = MathF.Max(MathF.Max(box.Left - c.X, 0f), c.X - box.Right);
        var dy = MathF.Max(MathF.Max(box.Top - c.Y, 0f), c.Y - box.Bottom);
        return dx * dx + dy * dy < r * r;
    }

    /// <summary>The point of the box nearest to a point: where a leader line meets its label.</summary>
    public static Vector2 Nearest(SKRect box, Vector2 p) =>
        new(Math.Clamp(p.X, box.Left, box.Right), Math.Clamp(p.Y, box.Top, box.Bottom));

    /// <summary>Whether the leader from the anchor to the label's box runs through another box.</summary>
    private static bool Crosses(Vector2 anchor, SKRect box, SKRect other)
    {
        var end = Nearest(box, anchor);
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            var p = Vector2.Lerp(anchor, end, t);
            if (other.Contains(p.X, p.Y))
            {
                return true;
            }
        }
        return false;
    }

    private static SKRect Inflate(SKRect r, float by) => new(r.Left - by, r.Top - by, r.Right + by, r.Bottom + by);

    private static Vector2[] MakeDirections(int count) =>
        Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count))).ToArray();
}
