/*
 * Turns the JSON missions of one environment into route definitions, collecting faults instead of
 * stopping at the first. ReadAll passes each item to ReadOne, which builds the pieces in order
 * through PieceReader and then has RouteRules check the assembled route. A group with no readable
 * number, a repeated group or a route with faults yields no mission, so the list returned may be
 * shorter than the input.
 */
using System.Text.Json;

namespace Ferrovane.Game.Content;

/// <summary>
/// Reads the missions of an environment: each group once, each route sound. A shipped environment (or one
/// standing in for it) holds all ten groups; a pack file adds one to ten, groups 1 to its count.
/// </summary>
internal static class MissionReader
{
    public const int Groups = 10;

    public static IReadOnlyList<MissionRouteDef> ReadAll(IReadOnlyList<JsonElement> items, string path, bool allTen, ContentFaults faults)
    {
        var missions = new List<MissionRouteDef>();
        var seen = new Dictionary<int, int>();
        var unknownGroups = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var itemPath = $"{path}[{i}]";
            var (group, route) = ReadOne(items[i], itemPath, faults);
            if (group is not int g)
            {
                unknownGroups++;
                continue;
            }
            // The first item to claim a group keeps it, even if its own route turned out faulty; a
            // later one is dropped however good its route.
            if (seen.TryGetValue(g, out var first))
            {
                faults.Add(ContentFaults.Join(itemPath, "group"), $"group {g} is already the route of {path}[{first}]");
                continue;
            }
            // Recorded before the route is tested, so a group whose route has faults is not also
            // reported as missing.
            seen[g] = i;
            if (route != null)
            {
                missions.Add(route);
            }
        }
        // A pack of 3 missions must hold groups 1, 2 and 3, so a 5 among them is reported as a
        // missing lower number.
        var wanted = allTen ? Groups : Math.Clamp(items.Count, 1, Groups);
        if (allTen && items.Count != Groups)
        {
            faults.Add(path, $"has {items.Count} missions; a shipped environment holds {Groups} (groups 1 to {Groups})");
        }
        else if (!allTen && (items.Count < 1 || items.Count > Groups))
        {
            faults.Add(path, $"has {items.Count} missions; a pack file holds 1 to {Groups}");
        }
        else if (unknownGroups == 0)
        {
            // Reached only when the count is right and every group was readable; otherwise one
            // mistake would be reported a second time as a gap.
            MissingGroups(seen, wanted, path, faults);
        }
        return missions;
    }

    private static void MissingGroups(Dictionary<int, int> seen, int wanted, string path, ContentFaults faults)
    {
        for (var g = 1; g <= wanted; g++)
        {
            if (!seen.ContainsKey(g))
            {
                faults.Add(path, wanted == Groups ? $"has no route for group {g}" : $"has no route for group {g} (a file of {wanted} missions holds groups 1 to {wanted})");
            }
        }
    }

    private static (int? Group, MissionRouteDef? Route) ReadOne(JsonElement e, string path, ContentFaults faults)
    {
        var f = JsonFields.Object(e, path, faults, "group", "timer", "route");
        if (f == null)
        {
            return (null, null);
        }
        // The count on entry is the yardstick: any fault added from here to the return, by
        // whichever reader or rule, drops the route.
        var before = faults.Count;
        var group = f.Integer("group", 1, Groups);
        var timer = f.Within("timer", ContentRanges.Timer, required: false);
        var pieces = new List<RoutePiece>();
        var features = new List<RouteFeature>();
        var list = f.List("route", ContentRanges.MaxPieces);
        if (f.Has("route") && list.Count == 0)
        {
            f.Report("route", "must hold at least one piece");
        }
        // Pieces carry no position of their own, so it is summed up here: lengths of 200 and 150
        // start at 0 and 200. A piece that fails adds nothing and would shift those behind it,
        // which is why the rules run only when none was lost.
        var along = 0f;
        var missingFeatures = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var piece = PieceReader.Read(list[i], $"{f.At("route")}[{i}]", along, faults, features, out var skipped);
            missingFeatures += skipped;
            if (piece != null)
            {
                pieces.Add(piece);
                along = piece.EndsAt;
            }
        }
        if (along > ContentRanges.MaxRouteLength)
        {
            f.Report("route", $"is {JsonFields.Show(MathF.Round(along))} m long; a line may be at most {JsonFields.Show(ContentRanges.MaxRouteLength)} m");
        }
        // Once every piece is known, the route rules are checked in the same pass as the field faults,
        // over the features that did read (the ends only when none of them is missing).
        var route = new MissionRouteDef(group ?? 0, path, pieces, features) { Timer = timer };
        if (pieces.Count == list.Count && list.Count > 0)
        {
            RouteRules.Check(route, faults, endsKnown: missingFeatures == 0);
        }
        // The group is returned even when the route is not, so that ReadAll can still mark it as
        // seen.
        return (group, faults.Count == before && group != null ? route : null);
    }
}
