using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Splines;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The tracks of a route's other trains: the parallel track of its "AIActive" train (or a short yard
/// beside the start station when it has none) and the eight lines of the trains a "Pole" sets off
/// (beside the pole, or a depot at the start).
/// </summary>
internal static class OtherLines
{
    public static readonly float[] PoleOffsets = { -38f, -32f, -26f, -20f, 20f, 26f, 32f, 38f };
    private const float PoleLineLength = 480f;
    private const float YardLength = 110f;

    public static OtherLinePlan Plan(GroupContext g)
    {
        var line = g.Line;
        var ai = g.Route.Features.OfType<AiFeature>().FirstOrDefault();
        var (aiFrom, aiTo, aiSide) = ai != null
            ? (ai.At + TrackLayout.ParallelLead, MathF.Min(ai.At + TrackLayout.ParallelLead + ai.Length, line.Length - 10f), (int)ai.Side)
            : (10f, 10f + YardLength, -(int)g.Route.Start.Side);
        var pole = g.Route.Features.OfType<PoleFeature>().FirstOrDefault();
        var poleFrom = pole != null ? MathF.Max(0f, pole.At - 30f) : 0f;
        var poleTo = MathF.Min(line.Length, poleFrom + (pole != null ? PoleLineLength : 240f));
        return new OtherLinePlan(aiFrom, aiTo, aiSide * TrackLayout.ParallelOffset, ai != null, poleFrom, poleTo, pole != null);
    }

    /// <summary>Keeps the scenery of a group off the other trains' tracks, and marks their ground flat.</summary>
    public static void Reserve(GroupContext g)
    {
        var plan = Plan(g);
        var lateral = plan.AiLateral;
        g.Occupy(plan.AiFrom - 6f, plan.AiTo + 6f, lateral - 3f, lateral + 3f);
        g.Occupy(plan.PoleFrom - 6f, plan.PoleTo + 6f, -41f, -17f);
        g.Occupy(plan.PoleFrom - 6f, plan.PoleTo + 6f, 17f, 41f);
        for (var s = plan.AiFrom; s <= plan.AiTo; s += 30f)
        {
            g.LandPoints.Add(g.Line.Point(s, lateral));
        }
        for (var s = plan.PoleFrom; s <= plan.PoleTo; s += 30f)
        {
            g.LandPoints.Add(g.Line.Point(s, PoleOffsets[0]));
            g.LandPoints.Add(g.Line.Point(s, PoleOffsets[^1]));
        }
    }

    /// <summary>Lays the other trains' tracks (only the active group's trains run, so only its lines are laid).</summary>
    public static OtherLineSet Build(GroupContext g)
    {
        var plan = Plan(g);
        var lateral = plan.AiLateral;
        var ai = Lay(g, $"{g.Prefix}.Parallel", plan.AiFrom, plan.AiTo, lateral);
        TrackMesh.Attach(ai.Spline, 0f, ai.Spline.Length, g.Env.Ground.Ballast);
        var lines = new RouteSpline[PoleOffsets.Length];
        // The eight lines side by side have one far strip: one draw where eight were.
        var strips = TrackMesh.Strips($"{g.Prefix}.OtherLines.TrackFar");
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = Lay(g, $"{g.Prefix}.OtherLine{i + 1}", plan.PoleFrom, plan.PoleTo, PoleOffsets[i]);
            TrackMesh.AttachNear(lines[i].Spline, 0f, lines[i].Spline.Length, g.Env.Ground.Ballast);
            TrackMesh.AddStrip(strips, lines[i].Spline, 0f, lines[i].Spline.Length, g.Env.Ground.Ballast);
        }
        TrackMesh.AttachFar(lines[0].Spline.GameObject, strips);
        return new OtherLineSet(plan, ai, lines);
    }

    /// <summary>A track beside the route, driven in route order, with buffer stops at both ends (its track laid by the caller).</summary>
    private static RouteSpline Lay(GroupContext g, string name, float from, float to, float lateral)
    {
        var spline = RouteSpline.Build(g.Scene, g.Tracks, name, g.Line, g.Line.Stations(from, to, 100f, 15f), _ => lateral, 1);
        for (var end = 0; end < 2; end++)
        {
            var s = end == 0 ? from + 1.5f : to - 1.5f;
            var (p, f, r) = Props.Frame(g.Line, s, lateral);
            Props.Buffer(g.Fixtures, p, end == 0 ? -f : f, end == 0 ? -r : r);
        }
        return spline;
    }
}
