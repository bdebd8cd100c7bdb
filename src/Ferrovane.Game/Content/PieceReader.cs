/*
 * Reads one piece of a route and appends its features to a list shared by the whole route. The
 * kind is settled first, because it decides which fields are expected and which piece is built;
 * the features come last, because FeatureReader needs the finished piece. The caller passes the
 * distance at which the piece starts, and must read pieces in driving order for that to be right.
 */
using System.Text.Json;

namespace Ferrovane.Game.Content;

/// <summary>Reads one piece of line ("straight" or "curve") and the features placed along it.</summary>
internal static class PieceReader
{
    private static readonly string[] Kinds = { "straight", "curve" };

    /// <summary>The piece, or null; <paramref name="skipped"/> counts its features that did not read.</summary>
    public static RoutePiece? Read(JsonElement e, string path, float startsAt, ContentFaults faults, List<RouteFeature> features, out int skipped)
    {
        skipped = 0;
        if (e.ValueKind != JsonValueKind.Object)
        {
            faults.Add(path, "must be an object");
            return null;
        }
        var kind = KindOf(e, path, faults, Kinds);
        if (kind == null)
        {
            // Without a known kind the features are not looked at, and skipped stays 0. The null
            // piece alone is enough to keep MissionReader from running the route rules.
            return null;
        }
        var f = kind == "straight"
            ? new JsonFields(e, path, faults, "kind", "length", "features")
            : new JsonFields(e, path, faults, "kind", "radius", "angle", "turn", "features");
        RoutePiece? piece = kind == "straight" ? Straight(f, startsAt) : Curve(f, startsAt);
        // Fetched before the null test, so the list itself is examined even when the piece has
        // failed.
        var items = f.List("features", ContentRanges.MaxFeatures, false);
        if (piece == null)
        {
            return null;
        }
        for (var i = 0; i < items.Count; i++)
        {
            var feature = FeatureReader.Read(items[i], $"{path}.features[{i}]", piece, faults);
            if (feature != null)
            {
                features.Add(feature);
            }
            else
            {
                // Counted so that the route rules do not blame the route for lacking a station
                // that was there but did not read.
                skipped++;
            }
        }
        return piece;
    }

    /// <summary>The "kind" of an object, checked against the known kinds.</summary>
    public static string? KindOf(JsonElement e, string path, ContentFaults faults, string[] kinds)
    {
        // The element must already be known to be an object, since TryGetProperty throws on other
        // kinds.
        var kindPath = ContentFaults.Join(path, "kind");
        if (!e.TryGetProperty("kind", out var k))
        {
            faults.Add(kindPath, "is missing");
            return null;
        }
        if (k.ValueKind != JsonValueKind.String)
        {
            faults.Add(kindPath, "must be a string");
            return null;
        }
        var kind = k.GetString()!;
        // The match is exact, so "Curve" is as unknown as "bend".
        if (Array.IndexOf(kinds, kind) < 0)
        {
            faults.Add(kindPath, $"unknown kind '{kind}' (expected {string.Join(", ", kinds)})");
            return null;
        }
        return kind;
    }

    private static StraightPiece? Straight(JsonFields f, float startsAt)
    {
        var length = f.Within("length", ContentRanges.StraightLength);
        return length == null ? null : new StraightPiece(f.Path, startsAt, length.Value);
    }

    private static CurvePiece? Curve(JsonFields f, float startsAt)
    {
        var radius = f.Within("radius", ContentRanges.Radius);
        var angle = f.Within("angle", ContentRanges.Angle);
        var turn = f.Choice("turn", ContentWords.Sides);
        // Tested only after all three were read, so a curve with several bad fields has each one
        // looked at.
        if (radius == null || angle == null || turn == null)
        {
            return null;
        }
        return new CurvePiece(f.Path, startsAt, radius.Value, angle.Value, turn.Value);
    }
}
