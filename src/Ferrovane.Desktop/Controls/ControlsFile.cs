using System.Text.Json;
using Ferrovane.Engine.Files;
using Ferrovane.Engine.UI;
using Ferrovane.Services.Storage;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// The player's own bindings, in controls.json in the data folder: for each action by its id
/// ("driving.brake", "driving.lever.up") its key, second key and pad button by their exact names. The file
/// is written whole and renamed into place; it is read through the safe-open helper, and a file with any
/// fault (an unknown action or field, a name that is not exactly a key's) is named with every fault, and
/// the defaults are used. A file from before the ids, keyed "Driving/BrakeButton", is read through
/// <see cref="ActionIds"/> and marked to be written back under the ids.
/// </summary>
public static class ControlsFile
{
    public const string FileName = "controls.json";
    public const int MaxBytes = 64 * 1024;

    private static readonly JsonWriterOptions Indented = new() { Indented = true };
    private static readonly string[] Fields = ["key", "altKey", "pad"];
    private static readonly Dictionary<string, Key> Keys = Enum.GetNames<Key>().ToDictionary(n => n, Enum.Parse<Key>, StringComparer.Ordinal);
    private static readonly Dictionary<string, PadButton> Pads = Enum.GetNames<PadButton>().ToDictionary(n => n, Enum.Parse<PadButton>, StringComparer.Ordinal);

    /// <summary>The bindings in the folder's file (none when there is no file) and the message about a bad one, or null.</summary>
    public static ControlsLoad Load(string dataDir)
    {
        var read = SafeFile.Read(Path.Combine(dataDir, FileName), MaxBytes);
        if (read.Bytes == null)
        {
            return read.Kind == FileKind.Missing ? new ControlsLoad(new Dictionary<string, ControlBinding>(), null) : Bad(read.Fault!);
        }
        return Read(read.Bytes);
    }

    /// <summary>The bindings the bytes hold, or every fault found in them; never throws.</summary>
    public static ControlsLoad Read(ReadOnlyMemory<byte> bytes)
    {
        using var input = JsonInput.Parse(bytes, out var fault);
        if (input == null)
        {
            return Bad(fault!.ToString(), placed: true);
        }
        var faults = new List<string>();
        var (bindings, old) = Parse(input, faults);
        return faults.Count == 0 ? new ControlsLoad(bindings, null, old) : Bad(string.Join("; ", faults), placed: true);
    }

    /// <summary>Writes the bindings whole and renames them into place; throws IOException or UnauthorizedAccessException.</summary>
    public static void Save(string dataDir, IReadOnlyDictionary<string, ControlBinding> bindings)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Indented))
        {
            w.WriteStartObject();
            w.WriteStartObject("bindings");
            foreach (var (id, b) in bindings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(id);
                w.WriteString("key", b.Key.ToString());
                w.WriteString("altKey", b.AltKey.ToString());
                w.WriteString("pad", b.Pad.ToString());
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        PrivateFile.Write(Path.Combine(dataDir, FileName), buffer.ToArray());
    }

    private static ControlsLoad Bad(string fault, bool placed = false) =>
        new(new Dictionary<string, ControlBinding>(), $"{FileName}{(placed ? ":" : ": ")}{fault}; using the default controls");

    private static (Dictionary<string, ControlBinding>, bool Old) Parse(JsonInput input, List<string> faults)
    {
        var result = new Dictionary<string, ControlBinding>(StringComparer.Ordinal);
        var root = input.Root;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("bindings", out var all) || all.ValueKind != JsonValueKind.Object)
        {
            faults.Add($"{input.Where("bindings")}: bindings: must be an object of actions");
            return (result, false);
        }
        Unknown(root, "", ["bindings"], input, faults);
        var old = false;
        foreach (var action in all.EnumerateObject())
        {
            var at = $"bindings[\"{action.Name}\"]";
            var id = ActionIds.Known(action.Name) ? action.Name : ActionIds.FromOldName(action.Name);
            if (id == null || action.Value.ValueKind != JsonValueKind.Object)
            {
                faults.Add($"{input.Where(at)}: {at}: {(id == null ? "is not an action of the game" : "must be an object")}");
                continue;
            }
            if (result.ContainsKey(id))
            {
                faults.Add($"{input.Where(at)}: {at}: is {id} again, which the file binds already");
                continue;
            }
            old |= id != action.Name;
            Unknown(action.Value, at, Fields, input, faults);
            var key = Named(action.Value, "key", Keys, "key", at, input, faults);
            var alt = Named(action.Value, "altKey", Keys, "key", at, input, faults);
            var pad = Named(action.Value, "pad", Pads, "pad button", at, input, faults);
            result[id] = new ControlBinding(key, alt, pad);
        }
        return (result, old);
    }

    private static void Unknown(JsonElement obj, string at, string[] known, JsonInput input, List<string> faults)
    {
        foreach (var p in obj.EnumerateObject().Where(p => !known.Contains(p.Name)))
        {
            var path = at.Length == 0 ? p.Name : $"{at}.{p.Name}";
            faults.Add($"{input.Where(path)}: {path}: unknown field");
        }
    }

    /// <summary>A key or pad button by its exact name ("Space", "D1", "LeftShoulder"); absent is none.</summary>
    private static T Named<T>(JsonElement action, string field, Dictionary<string, T> names, string what, string at, JsonInput input, List<string> faults)
        where T : struct, Enum
    {
        if (!action.TryGetProperty(field, out var value))
        {
            return default;
        }
        if (value.ValueKind == JsonValueKind.String && names.TryGetValue(value.GetString()!, out var named))
        {
            return named;
        }
        faults.Add($"{input.Where($"{at}.{field}")}: {at}.{field}: {value.GetRawText()} is not a {what} name");
        return default;
    }
}
