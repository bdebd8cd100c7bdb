/*
 * Builds a RouteFeature from one JSON object in a piece's feature list. Read finds the kind, wraps
 * the object with the field names that kind allows, and hands it to the matching method. Those
 * methods share a pattern: read every field so that each fault is reported, then return null if
 * any value is unusable. At turns positions within the piece into distances along the route, so
 * the piece's StartsAt and Length must be settled before its features are read.
 */
using System.Text.Json;

namespace Ferrovane.Game.Content;

/// <summary>Reads one feature placed along a piece; "at" is measured from the piece's start.</summary>
internal static class FeatureReader
{
    /// <summary>
    /// Keep this in step with the switch in Read: a kind listed here without an arm there would
    /// fall through to null.
    /// </summary>
    private static readonly string[] Kinds = { "station", "speed", "junction", "tunnel", "pole", "ai", "drop", "final" };

    public static RouteFeature? Read(JsonElement e, string path, RoutePiece piece, ContentFaults faults)
    {
        // Must come before JsonFields is constructed, because enumerating the properties of a
        // non-object throws.
        if (e.ValueKind != JsonValueKind.Object)
        {
            faults.Add(path, "must be an object");
            return null;
        }
        var kind = PieceReader.KindOf(e, path, faults, Kinds);
        // Each arm lists its own fields, so "passengers" on a pole is reported as unknown. "kind"
        // is in every list because it is still present in the object after KindOf has read it.
        return kind switch
        {
            "station" => Station(new JsonFields(e, path, faults, "kind", "at", "name", "length", "side", "passengers"), piece),
            "speed" => Speed(new JsonFields(e, path, faults, "kind", "at", "length"), piece),
            "junction" => Junction(new JsonFields(e, path, faults, "kind", "at", "side", "take", "wrong", "offJunction"), piece),
            "tunnel" => Tunnel(new JsonFields(e, path, faults, "kind", "at", "length"), piece),
            "pole" => Pole(new JsonFields(e, path, faults, "kind", "at", "side"), piece),
            "ai" => Ai(new JsonFields(e, path, faults, "kind", "at", "length", "side"), piece),
            "drop" => Drop(new JsonFields(e, path, faults, "kind", "at", "name", "side"), piece),
            "final" => Final(new JsonFields(e, path, faults, "kind", "at", "name", "length", "side"), piece),
            _ => null,
        };
    }

    /// <summary>The feature's distance from the route's start; "at" must lie within its piece.</summary>
    private static float? At(JsonFields f, RoutePiece piece)
    {
        var at = f.Number("at");
        // Both ends are allowed. On a 100 m piece starting at 200 m, "at" 40 becomes 240 and 100
        // becomes 300, while 120 is a fault. Only this point is checked here, not where the
        // feature's length ends.
        if (at is float a && (a < 0f || a > piece.Length))
        {
            f.Report("at", $"must lie within its piece (0 m to {JsonFields.Show(piece.Length)} m)");
            return null;
        }
        // A null "at", already reported by Number, stays null through the addition.
        return at + piece.StartsAt;
    }

    /// <summary>
    /// The fallback covers only an absent field. A wrong word gives null and a fault, so a typo
    /// does not quietly put the feature on the default side.
    /// </summary>
    private static TrackSide? Side(JsonFields f, TrackSide fallback) =>
        f.Has("side") ? f.Choice("side", ContentWords.Sides) : fallback;

    private static RouteFeature? Station(JsonFields f, RoutePiece piece)
    {
        var at = At(f, piece);
        var name = f.Text("name");
        var length = f.Within("length", ContentRanges.Platform);
        var side = Side(f, TrackSide.Right);
        // Left out means three passengers; 0 is a valid way to ask for an empty platform.
        var passengers = f.Has("passengers") ? f.Integer("passengers", 0, ContentRanges.MaxPassengers) : 3;
        return at == null || name == null || length == null || side == null || passengers == null
            ? null
            : new StationFeature(f.Path, at.Value, name, length.Value, side.Value, passengers.Value);
    }

    private static RouteFeature? Speed(JsonFields f, RoutePiece piece)
    {
        var at = At(f, piece);
        var length = f.Within("length", ContentRanges.SpeedZone);
        return at == null || length == null ? null : new SpeedFeature(f.Path, at.Value, length.Value);
    }

    private static RouteFeature? Junction(JsonFields f, RoutePiece piece)
    {
        var at = At(f, piece);
        // Required and read from TurnZones, so there is no fallback side and the words are
        // "Rights" and "Lefts".
        var side = f.Choice("side", ContentWords.TurnZones);
        var take = f.Choice("take", ContentWords.Takes);
        var wrong = f.Choice("wrong", ContentWords.Wrongs);
        // A mistyped flag also becomes false here, but Flag has recorded the fault, so the file is
        // still refused.
        var off = f.Flag("offJunction") ?? false;
        return at == null || side == null || take == null || wrong == null
            ? null
            : new JunctionFeature(f.Path, at.Value, side.Value, take.Value, wrong.Value, off);
    }

    private static RouteFeature? Tunnel(JsonFields f, RoutePiece piece)
    {
        var at = At(f, piece);
        var length = f.Within("length", ContentRanges.Tunnel);
        return at == null || length == null ? null : new TunnelFeature(f.Path, at.Value, length.Value);
    }

    private static RouteFeature? Pole(JsonFields f, RoutePiece piece)
    {
        var at = At(f, piece);
        var side = Side(f, TrackSide.Right);
        return at == null || side == null ? null : new PoleFeature(f.Path, at.Value, side.Value);
    }

    private static RouteFeature? Ai(JsonFields f, RoutePiece piece)
    {
        var at = At(f, piece);
        var length = f.Within("length", ContentRanges.Parallel);
        // The fallback is Left here, whereas stations, poles, drop-offs and the final station fall
        // back to Right.
        var side = Side(f, TrackSide.Left);
        return at == null || length == null || side == null ? null : new AiFeature(f.Path, at.Value, length.Value, side.Value);
    }

    /// <summary>
    /// A drop-off takes no length; giving one is reported as an unknown field.
    /// </summary>
    private static RouteFeature? Drop(JsonFields f, RoutePiece piece)
    {
        var at = At(f, piece);
        var name = f.Text("name");
        var side = Side(f, TrackSide.Right);
        return at == null || name == null || side == null ? null : new DropFeature(f.Path, at.Value, name, side.Value);
    }

    /// <summary>
    /// Reads the same fields as a station except "passengers", which is unknown here.
    /// </summary>
    private static RouteFeature? Final(JsonFields f, RoutePiece piece)
    {
        var at = At(f, piece);
        var name = f.Text("name");
        var length = f.Within("length", ContentRanges.Platform);
        var side = Side(f, TrackSide.Right);
        return at == null || name == null || length == null || side == null
            ? null
            : new FinalFeature(f.Path, at.Value, name, length.Value, side.Value);
    }
}
