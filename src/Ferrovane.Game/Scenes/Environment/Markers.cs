using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Route markers from route stretches: cut at segment ends and turned into spline distances. A marker
/// covers its zone plus the reach of the train's collider, the stretch over which the lead car's
/// position sees the zone's flag raised.
/// </summary>
internal static class Markers
{
    /// <summary>How far before and after a zone the lead car's collider already (or still) touches it.</summary>
    public static readonly float Reach = PlayerTrain.ColliderSize.Z / 2f + 0.5f;

    /// <summary>Markers for a stretch of the main line (one per segment it touches).</summary>
    public static void OnMain(GroupContext g, RouteMarkerKind kind, float s0, float s1, string tag, string label, Func<RouteMarker, RouteMarker>? refine = null)
    {
        s0 -= Reach;
        s1 += Reach;
        foreach (var seg in g.Main.Segments)
        {
            var a = MathF.Max(s0, seg.From);
            var b = MathF.Min(s1, seg.To);
            if (b > a || (s0 == s1 && seg.Covers(s0) && seg == g.Main.SegmentAt(s0)))
            {
                Add(g, seg, kind, a, MathF.Max(a, b), tag, label, refine);
            }
        }
    }

    public static void On(GroupContext g, RouteSpline spline, RouteMarkerKind kind, float s0, float s1, string tag, string label) =>
        Add(g, spline, kind, s0 - Reach, s1 + Reach, tag, label, null);

    private static void Add(GroupContext g, RouteSpline spline, RouteMarkerKind kind, float s0, float s1, string tag, string label, Func<RouteMarker, RouteMarker>? refine)
    {
        var d0 = spline.DistanceAt(s0);
        var d1 = spline.DistanceAt(s1);
        var marker = new RouteMarker(kind, spline.Spline, MathF.Min(d0, d1), MathF.Max(d0, d1), tag, label);
        g.Markers.Add(refine == null ? marker : refine(marker));
    }
}
