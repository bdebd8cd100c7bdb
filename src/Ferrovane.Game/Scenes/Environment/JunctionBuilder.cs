using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.Splines;
using static Ferrovane.Game.Scenes.Environment.FeatureBuilder;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>A junction on the route: its switch, the branch line and the barrier or buffer stops on the way not taken.</summary>
internal static class JunctionBuilder
{
    /// <summary>
    /// A junction's zones: the optional "OffJunction", the turn zone ("Rights"/"Lefts") before the
    /// junction point, the "Right"/"Left" zone over the crossing, and the barrier on the way not to take.
    /// </summary>
    internal static void Junction(GroupContext g, JunctionFeature j)
    {
        var side = (int)j.Side;
        var at = j.At;
        if (j.OffJunction)
        {
            ZoneBuilder.Create(g, "OffJunction", at + TrackLayout.OffZoneFrom, at + TrackLayout.OffZoneTo, -FeatureBuilder.Half, FeatureBuilder.Half);
        }
        ZoneBuilder.Create(g, j.TurnTag, at + TrackLayout.TurnZoneFrom, at + TrackLayout.TurnZoneTo, -FeatureBuilder.Half, FeatureBuilder.Half);
        Markers.OnMain(g, RouteMarkerKind.Junction, at + TrackLayout.TurnZoneFrom, at + TrackLayout.TurnZoneTo, j.TurnTag, j.TakeBranch ? "Take the branch" : "Stay on the line",
            m => m with { TakeBranch = j.TakeBranch, Side = j.TurnTag });
        var freeFar = side * (TrackLayout.BranchOffset + FeatureBuilder.Half);
        ZoneBuilder.Create(g, j.FreeTag, at + TrackLayout.FreeNearFrom, at + TrackLayout.FreeNearTo, MathF.Min(-side * FeatureBuilder.Half, freeFar), MathF.Max(-side * FeatureBuilder.Half, freeFar));
        var branch = g.Branches.First(b => b.Junction == j);
        WrongWay(g, j, branch);
        var (foot, f, _) = Props.Frame(g.Line, at + TrackLayout.TurnZoneFrom, -side * 1.6f);
        Props.Signal(g.Fixtures, foot, f);
        g.Occupy(at - 20f, branch.VisibleTo + 10f, -side * 3f, side * (TrackLayout.BranchOffset + 4f));
    }

    /// <summary>How far before the junction's first zone a revived train is put back, in the free track ahead of it.</summary>
    public const float ReturnBefore = 8f;

    /// <summary>
    /// The barrier (or buffer stops) on the way the route does not go, each of its markers knowing where a
    /// revived train goes back onto the route: standing before this junction, so it can take the right way.
    /// </summary>
    private static void WrongWay(GroupContext g, JunctionFeature j, BranchLine branch)
    {
        var first = g.Markers.Count;
        Barrier(g, j, branch);
        var back = PlayerTrain.PlaceAt(g, j.At + (j.OffJunction ? TrackLayout.OffZoneFrom : TrackLayout.TurnZoneFrom) - ReturnBefore);
        for (var i = first; i < g.Markers.Count; i++)
        {
            g.Markers[i] = g.Markers[i] with { Return = back };
        }
    }

    private static void Barrier(GroupContext g, JunctionFeature j, BranchLine branch)
    {
        var tag = j.Wrong == global::Ferrovane.Game.Content.WrongWay.Barrier ? SceneTags.LevelFail : SceneTags.LevelFails;
        var kind = j.Wrong == global::Ferrovane.Game.Content.WrongWay.Barrier ? RouteMarkerKind.Barrier : RouteMarkerKind.FinalBarrier;
        var label = j.Wrong == global::Ferrovane.Game.Content.WrongWay.Barrier ? "Barrier" : "Buffer stops";
        var siding = BranchGeometry.IsSiding(j);
        var s0 = j.At + (siding ? TrackLayout.SpurBuffer - 12f : TrackLayout.BarrierFrom);
        var s1 = s0 + (TrackLayout.BarrierTo - TrackLayout.BarrierFrom);
        if (j.TakeBranch)
        {
            ZoneBuilder.Create(g, tag, s0, s1, -FeatureBuilder.Half, FeatureBuilder.Half);
            Markers.OnMain(g, kind, s0, s1, tag, label);
            var (p, f, r) = Props.Frame(g.Line, s1 + 1f);
            Props.Barrier(g.Fixtures, p, f, r);
            return;
        }
        var lateral = (int)j.Side * TrackLayout.BranchOffset;
        ZoneBuilder.Create(g, tag, s0, s1, lateral - FeatureBuilder.Half, lateral + FeatureBuilder.Half);
        Markers.On(g, branch.Spline, kind, s0, s1, tag, label);
        var (bp, bf, br) = Props.Frame(g.Line, siding ? j.At + TrackLayout.SpurBuffer - 2f : s1 + 1f, lateral);
        if (siding)
        {
            Props.Buffer(g.Fixtures, bp, bf, br);
        }
        else
        {
            Props.Barrier(g.Fixtures, bp, bf, br);
        }
    }
}
