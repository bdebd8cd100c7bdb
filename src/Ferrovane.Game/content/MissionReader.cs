/*
 * Turns the JSON items of one environment into mission routes, gathering faults as it goes instead
 * of stopping at the first. ReadAll hands each item to ReadOne, which returns group and route
 * separately, so a broken route can still claim its group. Both report into one shared
 * ContentFaults, whose growing count tells ReadOne whether an item was sound. The returned list
 * holds only sound routes, in item order, and may be short.
 */
using System.Text.Json;

namespace Ferrovane.Game.Content;

/// <summary>Reads the ten missions of an environment: each group once, each route sound.</summary>
internal static class MissionReader
{
    public const int Groups = 10;

    public static IReadOnlyList<MissionRouteDef> ReadAll(IReadOnlyList<JsonElement> items, string path, ContentFaults faults)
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
            if (seen.TryGetValue(g, out var first))
            {
                faults.Add(ContentFaults.Join(itemPath, "group"), $"group {g} is already the route of {path}[{first}]");
                continue;
            }
            // Claimed even when the route is null, so a faulty route is not also reported as a
            // missing group.
            seen[g] = i;
            if (route != null)
            {
                missions.Add(route);
            }
        }
        if (items.Count != Groups)
        {
            faults.Add(path, $"has {items.Count} missions; an environment holds {Groups} (groups 1 to {Groups})");
        }
        else if (unknownGroups == 0)
        {
            // Skipped when an item's group could not be read, as that may be the one missing. With
            // groups 1 to 9 and a second 9, group 10 is reported here.
            for (var g = 1; g <= Groups; g++)
            {
                if (!seen.ContainsKey(g))
                {
                    faults.Add(path, $"has no route for group {g}");
                }
            }
        }
        return missions;
    }

    private static (int? Group, MissionRouteDef? Route) ReadOne(JsonElement e, string path, ContentFaults faults)
    {
        var f = JsonFields.Object(e, path, faults, "group", "route");
        if (f == null)
        {
            return (null, null);
        }
        var before = faults.Count;
        var group = f.Integer("group", 1, Groups);
        var pieces = new List<RoutePiece>();
        var features = new List<RouteFeature>();
        var list = f.List("route", ContentRanges.MaxPieces);
        if (f.Has("route") && list.Count == 0)
        {
            f.Report("route", "must hold at least one piece");
        }
        var along = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            // A piece that fails to read leaves along unchanged, so the next one starts where the
            // last good piece ended.
            var piece = PieceReader.Read(list[i], $"{f.At("route")}[{i}]", along, faults, features);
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
        if (group == null || faults.Count != before)
        {
            return (group, null);
        }
        var route = new MissionRouteDef(group.Value, path, pieces, features);
        // Checked only once the fields read without fault; a fault added here also drops the
        // route.
        RouteRules.Check(route, faults);
        return (group, faults.Count == before ? route : null);
    }
}
