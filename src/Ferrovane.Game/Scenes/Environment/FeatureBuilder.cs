/*
 * Walks a route's features in list order and hands each to a method that adds its zones, its route
 * marker and the ground it occupies, and where it has something to show, meshes in the shared
 * Fixtures and Details. Everything is written into the one GroupContext, whose Main and Branches
 * must already be set by LineBuilder.Build, because the tunnel axis and the junctions read them.
 * Positions are distances along the route plus a sideways offset from the line. The end of the
 * line is added last, whatever features the route has.
 */
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Turns each feature of a route into its tagged zones, its route markers and the fixtures that show it.</summary>
internal static class FeatureBuilder
{
    /// <summary>
    /// Half the width of an ordinary zone, so it spans -1 to 1 across the line; JunctionBuilder
    /// uses it too, shifted sideways for the branch.
    /// </summary>
    internal const float Half = 1f;

    public static void Build(GroupContext g)
    {
        foreach (var f in g.Route.Features)
        {
            // A feature type without a case here passes through silently and adds nothing to the
            // group.
            switch (f)
            {
                case StationFeature s:
                    Station(g, s);
                    break;
                case SpeedFeature s:
                    Speed(g, s);
                    break;
                case JunctionFeature j:
                    JunctionBuilder.Junction(g, j);
                    break;
                case TunnelFeature t:
                    Tunnel(g, t);
                    break;
                case PoleFeature p:
                    Pole(g, p);
                    break;
                case AiFeature a:
                    Ai(g, a);
                    break;
                case DropFeature d:
                    Drop(g, d);
                    break;
                case FinalFeature fin:
                    Final(g, fin);
                    break;
            }
        }
        EndOfLine(g);
    }

    private static void Station(GroupContext g, StationFeature s)
    {
        var end = s.At + s.Length;
        ZoneBuilder.Create(g, "Station", s.At, end, -Half, Half);
        Markers.OnMain(g, RouteMarkerKind.Station, s.At, end, "Station", s.Name);
        Platform(g, s.At, end, s.Side, s.Name);
        // On the way, the active mission's passengers wait to board; at the start they stand about.
        if (g.Active && !ReferenceEquals(s, g.Route.Start))
        {
            Companions.WaitingPassengers(g, s);
        }
        else
        {
            StationProps.Passengers(g.Details, g.Line, s.At, end, s.Side, s.Passengers, g.Random);
        }
    }

    private static void Platform(GroupContext g, float s0, float s1, TrackSide side, string name)
    {
        // Shared by ordinary stations and the final one. For a stretch from 100 to 180 the shelter
        // stands at 140, the boards at 108 and 172, and the ground from 96 to 184 is kept clear.
        StationProps.Platform(g.Fixtures, g.Line, s0, s1, side);
        StationProps.Shelter(g.Fixtures, g.Line, (s0 + s1) / 2f, side);
        StationProps.NameBoard(g.Fixtures, g.Line, s0 + 8f, side, name);
        StationProps.NameBoard(g.Fixtures, g.Line, s1 - 8f, side, name);
        // A side whose value is negative makes the second offset the smaller one; Occupy sorts the
        // pair, so the order here does not matter.
        g.Occupy(s0 - 4f, s1 + 4f, 0f, (int)side * 14f);
        Cover(g, s0, s1, side);
    }

    /// <summary>For the mission played: the platform's stretch, shelter and boards included, as what can hide the train from the side view.</summary>
    private static void Cover(GroupContext g, float s0, float s1, TrackSide side)
    {
        if (!g.Active)
        {
            return;
        }
        const float height = 3.2f;
        var inner = TrackLayout.PlatformOffset - 0.2f;
        var outer = TrackLayout.PlatformOffset + StationProps.PlatformWidth + 0.3f;
        // The box is centred midway along the platform and midway between its inner and outer
        // edges, so on a curve one straight box stands for the whole stretch.
        var (p, f, r) = Props.Frame(g.Line, (s0 + s1) / 2f, (int)side * (inner + outer) / 2f);
        // Dropping the height keeps the box level on a gradient; normalising restores unit length
        // after that.
        var across = System.Numerics.Vector3.Normalize(r with { Y = 0f });
        var along = System.Numerics.Vector3.Normalize(f with { Y = 0f });
        // The frame point is at the foot, so the centre is raised by half the height. The last
        // vector holds half sizes across, up and along; a platform from 100 to 180 gets 42 along,
        // reaching 2 past both ends.
        SideViewCover.Of(g.Scene).Boxes.Add(new SideViewCover.Box(p + new System.Numerics.Vector3(0f, height / 2f, 0f), along, across,
            new System.Numerics.Vector3((outer - inner) / 2f, height / 2f, (s1 - s0) / 2f + 2f)));
    }

    private static void Speed(GroupContext g, SpeedFeature s)
    {
        var end = s.At + s.Length;
        ZoneBuilder.Create(g, "SpeedSlow", s.At, end, -Half, Half);
        // The invariant culture keeps the marker's text the same on every machine, while the
        // number itself travels in Limit.
        Markers.OnMain(g, RouteMarkerKind.SpeedLimit, s.At, end, "SpeedSlow", SpeedFeature.Limit.ToString(System.Globalization.CultureInfo.InvariantCulture), m => m with { Limit = SpeedFeature.Limit });
        // The first sign stands 10 before the slow zone so it comes into view ahead of the limit;
        // a second one repeats it halfway through.
        var (p, f, _) = Props.Frame(g.Line, s.At - 10f, 2.2f);
        SpeedSigns.SpeedSign(g.Fixtures, p, f, SpeedFeature.Limit);
        var (q, f2, _) = Props.Frame(g.Line, s.At + s.Length * 0.5f, 2.2f);
        SpeedSigns.SpeedSign(g.Fixtures, q, f2, SpeedFeature.Limit);
        g.Occupy(s.At - 12f, s.At - 8f, 0f, 4f);
    }

    private static void Tunnel(GroupContext g, TunnelFeature t)
    {
        var end = t.At + t.Length;
        // Wider than the usual zone, at 1.5 to either side.
        ZoneBuilder.Create(g, "Tunnel", t.At, end, -1.5f, 1.5f);
        Markers.OnMain(g, RouteMarkerKind.Tunnel, t.At, end, "Tunnel", "Tunnel");
        var (wall, hill) = EnvironmentLook.TunnelColours(g.Env.Scenery.Style);
        // The axis runs past both portals by the approach length and follows the laid spline
        // through TrackAt. The clearance bore below shares this same axis, so mesh and clearance
        // keep to one path.
        var axis = new BoreAxis(g.Line, t.At - TunnelBore.Approach, end + TunnelBore.Approach, s => TrackAt(g, s));
        TunnelMesh.Build(g.Fixtures, axis, t.At, end, wall, hill);
        if (g.Active)
        {
            TunnelClearance.Of(g.Scene).Bores.Add(new TunnelBore(axis, t.At, end));
        }
        g.Occupy(t.At - 20f, end + 20f, -22f, 22f);
    }

    /// <summary>Where the main line's track runs at a route distance.</summary>
    private static System.Numerics.Vector3 TrackAt(GroupContext g, float s)
    {
        // The main line is cut into segments, so the one holding this route distance is found
        // first. DistanceAt then converts to the spline's own distance, which differs from the
        // route's, for instance when Direction is -1.
        var seg = g.Main.SegmentAt(s);
        return seg.Spline.PositionAt(seg.DistanceAt(s));
    }

    private static void Pole(GroupContext g, PoleFeature p)
    {
        ZoneBuilder.Create(g, "Pole", p.At, p.At + TrackLayout.MarkLength, -Half, Half);
        Markers.OnMain(g, RouteMarkerKind.Pole, p.At, p.At + TrackLayout.MarkLength, "Pole", "Signal");
        // Zone and marker are made either way; in the played group the companion takes the place
        // of the fixed signal, and the return prevents both from being built.
        if (g.Active)
        {
            Companions.LineSignal(g, p);
            return;
        }
        var (foot, f, _) = Props.Frame(g.Line, p.At, (int)p.Side * 1.6f);
        Props.Signal(g.Fixtures, foot, f);
    }

    private static void Ai(GroupContext g, AiFeature a)
    {
        ZoneBuilder.Create(g, SceneTags.AiActive, a.At, a.At + TrackLayout.MarkLength, -Half, Half);
        Markers.OnMain(g, RouteMarkerKind.AiActive, a.At, a.At + TrackLayout.MarkLength, "AIActive", "Train alongside");
        // The parallel track starts a lead after the zone, so the strip kept clear does too: 3 to
        // either side of the track's offset and 5 beyond both ends.
        var from = a.At + TrackLayout.ParallelLead;
        g.Occupy(from - 5f, from + a.Length + 5f, (int)a.Side * (TrackLayout.ParallelOffset - 3f), (int)a.Side * (TrackLayout.ParallelOffset + 3f));
    }

    private static void Drop(GroupContext g, DropFeature d)
    {
        ZoneBuilder.Create(g, "DropTrigger", d.At, d.At + TrackLayout.DropTriggerLength, -Half, Half);
        // Two separate zones: the trigger begins at the feature itself, the stopping place at a
        // fixed offset from it, and the marker covers just the latter.
        var stop0 = d.At + TrackLayout.DropStopFrom;
        var stop1 = d.At + TrackLayout.DropStopTo;
        ZoneBuilder.Create(g, "DropPassenger", stop0, stop1, -Half, Half);
        Markers.OnMain(g, RouteMarkerKind.DropOff, stop0, stop1, "DropPassenger", d.Name);
        // The platform reaches 4 before and 5 past the stopping zone. It is built without the
        // shelter that Platform adds, so Cover and Occupy have to be called here directly.
        StationProps.Platform(g.Fixtures, g.Line, stop0 - 4f, stop1 + 5f, d.Side);
        StationProps.NameBoard(g.Fixtures, g.Line, stop0 + 4f, d.Side, d.Name);
        Cover(g, stop0 - 4f, stop1 + 5f, d.Side);
        g.Occupy(stop0 - 8f, stop1 + 8f, 0f, (int)d.Side * 14f);
    }

    private static void Final(GroupContext g, FinalFeature f)
    {
        var end = f.At + f.Length;
        // The trigger covers a short mark at the start of the station, while "Complete" covers its
        // full length, so the two overlap there.
        ZoneBuilder.Create(g, "CompleteTrigger", f.At, f.At + TrackLayout.MarkLength, -Half, Half);
        ZoneBuilder.Create(g, "Complete", f.At, end, -Half, Half);
        Markers.OnMain(g, RouteMarkerKind.FinalStation, f.At, end, "Complete", f.Name);
        Platform(g, f.At, end, f.Side, f.Name);
        StationProps.StationHouse(g.Fixtures, g.Line, (f.At + end) / 2f, f.Side, EnvironmentLook.HouseWall(g.Env.Scenery.Style));
        StationProps.Passengers(g.Details, g.Line, f.At, end, f.Side, 4, g.Random);
    }

    /// <summary>The line ends at buffer stops, with a final barrier zone just before them.</summary>
    private static void EndOfLine(GroupContext g)
    {
        var end = g.Line.Length;
        ZoneBuilder.Create(g, SceneTags.LevelFails, end - 12f, end - 6f, -Half, Half);
        Markers.OnMain(g, RouteMarkerKind.FinalBarrier, end - 12f, end - 6f, "LevelFails", "Buffer stops");
        var (p, f, r) = Props.Frame(g.Line, end - 3f);
        Props.Buffer(g.Fixtures, p, f, r);
    }
}
