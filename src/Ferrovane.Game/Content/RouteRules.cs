/*
 * Checks an assembled route against the layout's demands and adds a fault for each rule broken,
 * without changing the route. Check sorts the features by distance once and passes that order to
 * CheckEnds, for the start and final stations, and CheckSpans, for the room, spacing, straightness
 * and turn each feature needs. The stretch a feature takes up comes from TrackLayout. IsStraight
 * and TurnBetween answer questions about the pieces alone, and can be called on their own.
 */
namespace Ferrovane.Game.Content;

/// <summary>The rules a route must keep so that it can be laid out and driven to its end.</summary>
public static class RouteRules
{
    public const float MinRadius = 100f;
    public const float MinPlatform = 50f;
    public const float MinSpeedZone = 40f;
    public const float MinTunnel = 30f;
    public const float MinParallel = 150f;

    /// <summary>Most a single zone may turn, in degrees.</summary>
    public const float MaxZoneTurn = 90f;

    /// <summary>
    /// Checks the route's rules; <paramref name="endsKnown"/> is false when a feature of it did not read, so
    /// that a missing start or final station is not reported twice over.
    /// </summary>
    public static void Check(MissionRouteDef route, ContentFaults faults, bool endsKnown = true)
    {
        var routePath = $"{route.Path}.route";
        // The checks take the first, last and previous feature from this order, so it must be by
        // distance. The sort is stable: features at the same distance stay as they were read.
        var features = route.Features.OrderBy(f => f.At).ToList();
        if (endsKnown)
        {
            CheckEnds(route, features, routePath, faults);
        }
        CheckSpans(route, features, faults);
        var offs = features.OfType<JunctionFeature>().Where(j => j.OffJunction).ToList();
        // Starts at 1 because the first such junction is allowed; each later one is reported and
        // pointed back to it.
        for (var i = 1; i < offs.Count; i++)
        {
            faults.Add($"{offs[i].Path}.offJunction", $"only one junction of a route can set its switch off ({offs[0].Path} already does)");
        }
    }

    private static void CheckEnds(MissionRouteDef route, List<RouteFeature> features, string routePath, ContentFaults faults)
    {
        if (features.Count == 0 || features[0] is not StationFeature start)
        {
            faults.Add(routePath, "must begin with a station (the train starts there)");
        }
        else if (start.At + start.Length - TrackLayout.StartInset < TrackLayout.StartRoom)
        {
            // The train's place lies StartInset short of the platform's far end, and the track
            // from 0 up to that place must measure at least StartRoom.
            faults.Add($"{start.Path}.at", $"the train needs {TrackLayout.StartRoom} m of track behind its place at the start station");
        }
        var finals = features.OfType<FinalFeature>().ToList();
        if (finals.Count == 0)
        {
            faults.Add(routePath, "does not reach a final station");
            // The checks below measure from the final station, so they cannot go on without one.
            return;
        }
        for (var i = 1; i < finals.Count; i++)
        {
            faults.Add(finals[i].Path, $"a route has one final station; {finals[0].Path} is already it");
        }
        // With two final stations the first along the line is taken as the real one, so it is also
        // reported below for not being last.
        var final = finals[0];
        if (features[^1] != final)
        {
            faults.Add($"{final.Path}.at", "the final station must be the last feature of the route");
        }
        if (route.Length < final.At + final.Length + TrackLayout.RunOut)
        {
            faults.Add(routePath, $"must run on at least {TrackLayout.RunOut} m past the final station's platform (to its buffer stops)");
        }
    }

    private static void CheckSpans(MissionRouteDef route, List<RouteFeature> features, ContentFaults faults)
    {
        RouteFeature? previous = null;
        foreach (var f in features)
        {
            var (from, to, straight) = TrackLayout.Span(f);
            if (from < 0f || to > route.Length)
            {
                faults.Add($"{f.Path}.at", $"the {f.Describe} runs off the line (it needs the stretch {Show(from)} m to {Show(to)} m; the line is {Show(route.Length)} m long)");
                // A feature off the line skips its other checks, but the next one is still
                // measured against it.
                previous = f;
                continue;
            }
            // Only the neighbour just before is compared. If that one's span ends at 300, this one
            // must begin at 300 plus the gap or later; exactly there is enough.
            if (previous != null && TrackLayout.Span(previous).To + TrackLayout.Gap > from)
            {
                faults.Add($"{f.Path}.at", $"the {f.Describe} comes too close to the {previous.Describe} at {previous.Path} (features need {TrackLayout.Gap} m of track between them)");
            }
            if (straight && !IsStraight(route, from, to))
            {
                faults.Add($"{f.Path}.at", $"the {f.Describe} needs straight track from {Show(from)} m to {Show(to)} m");
            }
            if (TrackLayout.MarkedZone(f) is var (z0, z1) && TurnBetween(route, z0, z1) > MaxZoneTurn)
            {
                faults.Add($"{f.Path}.length", $"the zone turns through {Show(TurnBetween(route, z0, z1))} degrees; at most {MaxZoneTurn} degrees can be marked");
            }
            previous = f;
        }
    }

    /// <summary>True when only straight pieces lie between the two route distances.</summary>
    public static bool IsStraight(MissionRouteDef route, float from, float to)
    {
        foreach (var p in route.Pieces)
        {
            // Both comparisons are strict, so touching is no overlap: a curve from 100 to 200
            // leaves the stretch from 200 to 260 straight.
            if (p is CurvePiece && p.EndsAt > from && p.StartsAt < to)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Degrees the line turns between two route distances.</summary>
    public static float TurnBetween(MissionRouteDef route, float from, float to)
    {
        var degrees = 0f;
        foreach (var p in route.Pieces)
        {
            if (p is CurvePiece c)
            {
                // A curve turns evenly along its length, so it counts by the share inside the
                // stretch. One from 200 to 300 turning 60 degrees overlaps 250 to 400 by 50 m and
                // adds 30 degrees.
                var overlap = MathF.Min(to, c.EndsAt) - MathF.Max(from, c.StartsAt);
                // A curve wholly outside the stretch gives a negative overlap, which would take
                // degrees off the sum.
                if (overlap > 0f)
                {
                    degrees += c.Angle * overlap / c.Length;
                }
            }
        }
        // The side of each curve is not looked at, so 60 degrees left and then 60 right make 120,
        // not 0.
        return degrees;
    }

    /// <summary>
    /// Rounds to a tenth for messages only; the rules compare the unrounded distances.
    /// </summary>
    private static string Show(float f) => JsonFields.Show(MathF.Round(f, 1));
}
