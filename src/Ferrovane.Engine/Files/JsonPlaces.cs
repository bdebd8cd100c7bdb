/*
 * Walks the JSON tokens once, before the document is built, so that a later message about a field
 * can be given a line and column. Scan keeps a stack of open containers, each with its path and
 * next index, plus the path of a property still waiting for its value; Join and ValuePath turn
 * these into dictionary keys. JsonInput.Parse must check UTF-8 first, and JsonInput.Where climbs
 * with Parent when a path was not recorded.
 */
using System.Text.Json;

namespace Ferrovane.Engine.Files;

/// <summary>
/// One pass of the reader over JSON bytes: the place of every field by its path, the first syntax fault,
/// and any string whose escapes leave a lone UTF-16 surrogate (which no string can hold).
/// Paths are written as the game's messages write them: missions[3].route[1], bindings["Driving/Brake"].
/// </summary>
internal static class JsonPlaces
{
    /// <summary>
    /// Uses the same depth limit as JsonInput's document options; the defaults already refuse
    /// comments and trailing commas.
    /// </summary>
    private static readonly JsonReaderOptions Strict = new() { MaxDepth = JsonInput.MaxDepth };

    /// <summary>
    /// Returns null when the whole text passes; on a fault, places holds only the fields met before
    /// it.
    /// </summary>
    public static JsonFault? Scan(ReadOnlySpan<byte> text, Dictionary<string, long> places)
    {
        var reader = new Utf8JsonReader(text, Strict);
        var open = new Stack<(string Path, int Next)>();
        string? named = null;
        try
        {
            while (reader.Read())
            {
                // Must come before GetString below, which throws InvalidOperationException on a
                // lone surrogate, and the catch here takes only JsonException.
                if (reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.String && LoneSurrogate(ref reader) is { } bad)
                {
                    var at = reader.TokenType == JsonTokenType.PropertyName ? Top(open) : named ?? Next(open);
                    return new JsonFault(TextPosition.At(text, reader.TokenStartIndex), at, bad);
                }
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        named = Join(open.Peek().Path, reader.GetString()!);
                        // TryAdd keeps the first of duplicate names. It also makes the name's
                        // offset stand, since the value's own TryAdd then finds the path taken.
                        places.TryAdd(named, reader.TokenStartIndex);
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                    default:
                        var path = ValuePath(open, ref named);
                        places.TryAdd(path, reader.TokenStartIndex);
                        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                        {
                            open.Push((path, 0));
                        }
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            return Fault(text, e);
        }
        return null;
    }

    /// <summary>A syntax fault of the runtime's parser, placed as editors number lines and columns.</summary>
    public static JsonFault Fault(ReadOnlySpan<byte> text, JsonException e)
    {
        var offset = 0L;
        for (var line = 0L; line < (e.LineNumber ?? 0) && offset < text.Length; offset++)
        {
            if (text[(int)offset] == (byte)'\n')
            {
                line++;
            }
        }
        var message = e.Message;
        // Drops the runtime's own zero-based position, which would contradict the one placed in
        // front.
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        message = (cut < 0 ? message : message[..cut]).TrimEnd(' ', '.');
        return new JsonFault(TextPosition.At(text, offset + (e.BytePositionInLine ?? 0)), "", $"is not valid JSON: {message}");
    }

    /// <summary>The path one step up: "a.b[2]" gives "a.b", "a.b" gives "a", "a" gives "".</summary>
    public static string Parent(string path)
    {
        // The result is always shorter, so a caller's climb ends at ""; a root item such as "[0]"
        // has its bracket at 0 and gives "" too.
        var cut = path.EndsWith(']') ? path.LastIndexOf('[') : path.LastIndexOf('.');
        return cut <= 0 ? "" : path[..cut];
    }

    private static string Top(Stack<(string Path, int Next)> open) => open.Count == 0 ? "" : open.Peek().Path;

    /// <summary>The path the next item of the list open now would have.</summary>
    private static string Next(Stack<(string Path, int Next)> open) => open.Count == 0 ? "" : $"{open.Peek().Path}[{open.Peek().Next}]";

    private static string ValuePath(Stack<(string Path, int Next)> open, ref string? named)
    {
        // Without a waiting name, a value inside a container is a list item. ("route", 1) yields
        // "route[1]" and goes back as ("route", 2).
        if (open.Count > 0 && named == null)
        {
            var (path, next) = open.Pop();
            open.Push((path, next + 1));
            return $"{path}[{next}]";
        }
        var value = named ?? "";
        // Cleared so that the items of a list opened by this value are numbered instead of taking
        // its name.
        named = null;
        return value;
    }

    private static string Join(string parent, string name)
    {
        // Names that are empty, start with a digit or hold other characters are quoted, so a dot
        // inside a name is not written like a step.
        var plain = name.Length > 0 && !char.IsAsciiDigit(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '$');
        var step = plain ? name : $"[\"{name}\"]";
        return parent.Length == 0 || !plain ? parent + step : $"{parent}.{step}";
    }

    /// <summary>Null when the string's escapes make whole characters; else what is wrong.</summary>
    private static string? LoneSurrogate(ref Utf8JsonReader reader)
    {
        // Unescaped text has already passed the UTF-8 check, which admits no surrogates.
        if (!reader.ValueIsEscaped)
        {
            return null;
        }
        var raw = reader.ValueSpan;
        for (var i = 0; i < raw.Length; i++)
        {
            if (raw[i] != (byte)'\\')
            {
                continue;
            }
            // The reader has validated the escapes, so the bytes after a backslash exist. Skipping
            // the escaped character keeps an escaped backslash followed by "u" from being read as
            // a unicode escape.
            if (raw[i + 1] != (byte)'u')
            {
                i++;
                continue;
            }
            var unit = Hex(raw.Slice(i + 2, 4));
            // Leaves i on the last hex digit; the loop's own step moves past it.
            i += 5;
            if (char.IsLowSurrogate((char)unit))
            {
                return $"holds a lone UTF-16 surrogate (\\u{unit:x4}), which is not a character";
            }
            if (char.IsHighSurrogate((char)unit))
            {
                var low = i + 6 < raw.Length && raw[i + 1] == (byte)'\\' && raw[i + 2] == (byte)'u' ? Hex(raw.Slice(i + 3, 4)) : -1;
                if (!char.IsLowSurrogate((char)low))
                {
                    return $"holds a lone UTF-16 surrogate (\\u{unit:x4}), which is not a character";
                }
                i += 6;
            }
        }
        return null;
    }

    private static int Hex(ReadOnlySpan<byte> four)
    {
        var value = 0;
        foreach (var b in four)
        {
            // Expects hex digits only; setting bit 0x20 lowercases letters, so "D" and "d" both
            // give 13.
            value = (value << 4) | (b <= '9' ? b - '0' : (b | 0x20) - 'a' + 10);
        }
        return value;
    }
}
