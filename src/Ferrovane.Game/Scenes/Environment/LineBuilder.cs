using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Lays a route out as splines: the main line cut into segments after every branch that rejoins it (so
/// both ways flow into the next segment through an end link), and each junction's branch connected at
/// its junction point.
/// </summary>
internal static class LineBuilder
{
    private const float Step = 100f;
    private const float StepDegrees = 15f;

    public static void Build(GroupContext g)
    {
        var junctions = g.Route.Features.OfType<JunctionFeature>().OrderBy(j => j.At).ToList();
        g.Main = BuildMain(g, junctions);
        foreach (var j in junctions)
        {
            g.Branches.Add(BuildBranch(g, j));
        }
        // The switch an "OffJunction" zone aims at runs its frame step first, so it is the one that reacts.
        foreach (var b in g.Branches.OrderBy(b => b.Junction.OffJunction ? 0 : 1))
        {
            var cp = g.Main.SegmentAt(b.Junction.At).PointAt(b.Junction.At);
            g.Junctions.Add(cp.GameObject.AddComponent<MDJunctionControl>());
        }
    }

    private static MainLine BuildMain(GroupContext g, List<JunctionFeature> junctions)
    {
        var cuts = new List<float> { 0f };
        cuts.AddRange(junctions.Where(j => !BranchGeometry.IsSiding(j)).Select(BranchGeometry.End));
        cuts.Add(g.Line.Length);
        var segments = new List<RouteSpline>();
        for (var i = 0; i + 1 < cuts.Count; i++)
        {
            var stations = WithPoints(g.Line.Stations(cuts[i], cuts[i + 1], Step, StepDegrees), junctions.Select(j => j.At).Where(s => s > cuts[i] && s < cuts[i + 1]));
            segments.Add(RouteSpline.Build(g.Scene, g.Tracks, $"{g.Prefix}.Line{i}", g.Line, stations, _ => 0f, g.Direction));
        }
        for (var i = 0; i + 1 < segments.Count; i++)
        {
            Link(segments[i], segments[i + 1], g.Direction);
        }
        return new MainLine(g.Line, g.Direction, segments);
    }

    private static BranchLine BuildBranch(GroupContext g, JunctionFeature j)
    {
        var siding = BranchGeometry.IsSiding(j);
        var stations = BranchGeometry.Stations(j, g.Line);
        var name = $"{g.Prefix}.Branch{g.Branches.Count}";
        var spline = RouteSpline.Build(g.Scene, g.Tracks, name, g.Line, stations, s => BranchGeometry.Offset(j, s), g.Direction);
        SplineConnection.Connect(g.Main.SegmentAt(j.At).PointAt(j.At), spline.PointAt(j.At));
        if (!siding)
        {
            Link(spline, g.Main.SegmentAt(BranchGeometry.End(j)), g.Direction);
        }
        var visible = siding ? BranchGeometry.End(j) : j.At + TrackLayout.BranchEnd;
        return new BranchLine(j, spline, visible, !siding);
    }

    /// <summary>The train leaves a spline at its route-order end onto the next one's route-order start.</summary>
    private static void Link(RouteSpline from, RouteSpline to, int direction)
    {
        if (direction > 0)
        {
            from.Spline.EndLink = new SplineLink(to.Spline, EnterAtStart: true);
        }
        else
        {
            from.Spline.StartLink = new SplineLink(to.Spline, EnterAtStart: false);
        }
    }

    /// <summary>Adds the required points, dropping plain points that would stand too close to them.</summary>
    private static List<float> WithPoints(List<float> stations, IEnumerable<float> required)
    {
        var req = required.ToList();
        var result = stations.Where((s, i) => i == 0 || i == stations.Count - 1 || req.All(r => MathF.Abs(r - s) > 4f)).ToList();
        result.AddRange(req);
        result.Sort();
        return result;
    }
}
