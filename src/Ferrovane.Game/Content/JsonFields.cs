/*
 * Gives typed access to the fields of one JSON object, recording faults instead of throwing. The
 * constructor reports names outside the known list; the typed readers then go through Get, which
 * settles whether a value is present, before checking its kind and limits. Null from a reader
 * means no usable value: a fault has been recorded unless the field was optional and absent. Child
 * wraps a nested object in the same way and extends the path, so messages point to the exact
 * field.
 */
using System.Globalization;
using System.Text.Json;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Content;

/// <summary>
/// Reads the fields of one JSON object, reporting every missing, mistyped, out-of-range or unknown field
/// to the fault list instead of stopping at the first.
/// </summary>
internal sealed class JsonFields
{
    /// <summary>
    /// A JsonElement is a view into its parsed document, so this object is usable only until that
    /// document is disposed.
    /// </summary>
    private readonly JsonElement element;
    private readonly ContentFaults faults;

    /// <summary>
    /// The element must already be known to be an object, since EnumerateObject throws otherwise;
    /// Object makes that check first. Names are compared exactly, so "Timer" is unknown where
    /// "timer" is known.
    /// </summary>
    public JsonFields(JsonElement element, string path, ContentFaults faults, params string[] known)
    {
        this.element = element;
        this.faults = faults;
        Path = path;
        foreach (var p in element.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
            {
                faults.Add(ContentFaults.Join(path, p.Name), "unknown field");
            }
        }
    }

    public string Path { get; }

    public string At(string field) => ContentFaults.Join(Path, field);

    /// <summary>Wraps a value that must be an object; null (with a fault) when it is not.</summary>
    public static JsonFields? Object(JsonElement e, string path, ContentFaults faults, params string[] known)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            faults.Add(path, "must be an object");
            return null;
        }
        return new JsonFields(e, path, faults, known);
    }

    /// <summary>
    /// True for a field written as null, which Get treats as absent. So "look": null gets no scene
    /// default and is reported as missing.
    /// </summary>
    public bool Has(string field) => element.TryGetProperty(field, out _);

    /// <summary>True when the field holds an object (a field that may be a word or an object).</summary>
    public bool HasObject(string field) => element.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Object;

    /// <summary>Reports a fault of a field found by a rule beyond its type.</summary>
    public void Report(string field, string message) => faults.Add(At(field), message);

    private bool Get(string field, bool required, out JsonElement value)
    {
        // An explicit null counts as absent, so the typed readers need not handle it as a separate
        // kind.
        if (element.TryGetProperty(field, out value) && value.ValueKind != JsonValueKind.Null)
        {
            return true;
        }
        if (required)
        {
            faults.Add(At(field), "is missing");
        }
        return false;
    }

    public float? Number(string field, bool required = true)
    {
        if (!Get(field, required, out var v))
        {
            return null;
        }
        // The kind is tested first because TryGetSingle throws on a non-number. IsFinite refuses
        // literals too large for a float, such as 1e99, which can parse as infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
        {
            faults.Add(At(field), "must be a number");
            return null;
        }
        return f;
    }

    /// <summary>A number within its range; the fault gives both ends.</summary>
    public float? Within(string field, NumberRange range, bool required = true)
    {
        var f = Number(field, required);
        // A null from Number skips this test, so one bad value does not earn two faults.
        if (f is float x && !range.Holds(x))
        {
            faults.Add(At(field), range.Message);
            return null;
        }
        return f;
    }

    public int? Integer(string field, int min, int max, bool required = true)
    {
        if (!Get(field, required, out var v))
        {
            return null;
        }
        // TryGetInt32 fails for fractions and for values beyond 32 bits, so 2.5 and 3000000000 get
        // the same message.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
        {
            faults.Add(At(field), "must be a whole number");
            return null;
        }
        // Both ends are allowed: with 0 and 12, 12 passes and 13 is a fault.
        if (i < min || i > max)
        {
            faults.Add(At(field), $"must be between {min} and {max}");
            return null;
        }
        return i;
    }

    public string? Text(string field, bool required = true)
    {
        if (!Get(field, required, out var v))
        {
            return null;
        }
        if (v.ValueKind != JsonValueKind.String)
        {
            faults.Add(At(field), "must be a string");
            return null;
        }
        var s = v.GetString()!;
        // Trimming serves only this test. The text is returned with its spaces, so " left" is
        // later an unknown word to Choice.
        if (s.Trim().Length == 0)
        {
            faults.Add(At(field), "must not be empty");
            return null;
        }
        return s;
    }

    /// <summary>
    /// Absence is not a fault, so the caller supplies the default. The string "true" is refused;
    /// only the JSON literals count.
    /// </summary>
    public bool? Flag(string field)
    {
        if (!Get(field, false, out var v))
        {
            return null;
        }
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            faults.Add(At(field), "must be true or false");
            return null;
        }
        return v.GetBoolean();
    }

    /// <summary>One of a fixed set of words; the message lists them.</summary>
    public T? Choice<T>(string field, IReadOnlyDictionary<string, T> words, bool required = true) where T : struct
    {
        var s = Text(field, required);
        if (s == null)
        {
            return null;
        }
        // T is a value type, so null stays distinct from a real default: "main" gives false, an
        // unknown word gives null.
        if (words.TryGetValue(s, out var value))
        {
            return value;
        }
        faults.Add(At(field), $"unknown value '{s}' (expected {string.Join(", ", words.Keys)})");
        return null;
    }

    /// <summary>A colour written "#RRGGBB".</summary>
    public Rgba? Color(string field, bool required = true)
    {
        var s = Text(field, required);
        return s == null ? null : ParseColor(s, At(field), faults);
    }

    /// <summary>
    /// Static, with the path passed in, so that list entries, which have no field name, can use it
    /// too. "#9B30FF" is parsed as 0x9B30FF; "#FFF" fails on its length.
    /// </summary>
    public static Rgba? ParseColor(string s, string path, ContentFaults faults)
    {
        if (s.Length == 7 && s[0] == '#' && uint.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            return Rgba.Hex(rgb);
        }
        faults.Add(path, "must be a colour written \"#RRGGBB\"");
        return null;
    }

    /// <summary>The items of a list field (empty with a fault when missing, not a list, or longer than <paramref name="most"/>).</summary>
    public IReadOnlyList<JsonElement> List(string field, int most, bool required = true)
    {
        if (!Get(field, required, out var v))
        {
            return Array.Empty<JsonElement>();
        }
        if (v.ValueKind != JsonValueKind.Array)
        {
            faults.Add(At(field), "must be a list");
            return Array.Empty<JsonElement>();
        }
        // An overlong list is dropped whole, not cut short: nine colours where eight are allowed
        // give this one fault and no items to check.
        if (v.GetArrayLength() > most)
        {
            faults.Add(At(field), $"has {v.GetArrayLength()} items; at most {most} are read");
            return Array.Empty<JsonElement>();
        }
        return v.EnumerateArray().ToList();
    }

    /// <summary>
    /// Takes no optional form: an absent field is reported as missing, another kind as not an
    /// object, and null comes back either way.
    /// </summary>
    public JsonFields? Child(string field, params string[] known)
    {
        if (!Get(field, true, out var v))
        {
            return null;
        }
        return Object(v, At(field), faults, known);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: 12.5 shows as "12.5" and 300
    /// as "300".
    /// </summary>
    public static string Show(float f) => f.ToString("0.####", CultureInfo.InvariantCulture);
}
