using Ferrovane.Services.Storage;
using System.Text.Json;
using Ferrovane.Desktop.Platform;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// The player's own bindings, in controls.json in the data folder: for each action ("Driving/BrakeButton",
/// "Driving/TurnSlider/up") its key, second key and pad button by name. The file is written whole and
/// renamed into place; it is read only when it is a regular file (not a link) of a sane size, and a file
/// with any fault is named in a message with the fault, and the defaults are used.
/// </summary>
public static class ControlsFile
{
    public const string FileName = "controls.json";
    public const long MaxBytes = 64 * 1024;

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>The bindings in the folder's file (none when there is no file) and the message about a bad one, or null.</summary>
    public static (IReadOnlyDictionary<string, ControlBinding> Bindings, string? Message) Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null)
        {
            return (new Dictionary<string, ControlBinding>(), null);
        }
        try
        {
            if (info.LinkTarget != null || (info.Attributes & (FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint)) != 0)
            {
                return Bad("is not a regular file");
            }
            if (info.Length > MaxBytes)
            {
                return Bad($"is larger than {MaxBytes / 1024} KB");
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var doc = JsonDocument.Parse(stream);
            var faults = new List<string>();
            var bindings = Parse(doc.RootElement, faults);
            return faults.Count == 0 ? (bindings, null) : Bad(string.Join("; ", faults));
        }
        catch (JsonException e)
        {
            return Bad($"is not valid JSON ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Bad($"cannot be read ({e.Message})");
        }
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

    private static (IReadOnlyDictionary<string, ControlBinding>, string?) Bad(string fault) =>
        (new Dictionary<string, ControlBinding>(), $"{FileName}: {fault}; using the default controls");

    private static Dictionary<string, ControlBinding> Parse(JsonElement root, List<string> faults)
    {
        var result = new Dictionary<string, ControlBinding>(StringComparer.Ordinal);
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("bindings", out var all) || all.ValueKind != JsonValueKind.Object)
        {
            faults.Add("bindings: must be an object of actions");
            return result;
        }
        foreach (var action in all.EnumerateObject())
        {
            var at = $"bindings[\"{action.Name}\"]";
            if (action.Value.ValueKind != JsonValueKind.Object || action.Name.Split('/').Length < 2)
            {
                faults.Add($"{at}: must be an object, under a name \"Screen/Control\"");
                continue;
            }
            var key = Named<Key>(action.Value, "key", at, faults);
            var alt = Named<Key>(action.Value, "altKey", at, faults);
            var pad = Named<PadButton>(action.Value, "pad", at, faults);
            result[action.Name] = new ControlBinding(key, alt, pad);
        }
        return result;
    }

    /// <summary>A key or pad button by its name ("Space", "D1", "LeftShoulder"); absent is none.</summary>
    private static T Named<T>(JsonElement action, string field, string at, List<string> faults) where T : struct, Enum
    {
        if (!action.TryGetProperty(field, out var value))
        {
            return default;
        }
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (text != null && !text.All(char.IsDigit) && Enum.TryParse<T>(text, true, out var parsed) && Enum.IsDefined(parsed))
        {
            return parsed;
        }
        faults.Add($"{at}.{field}: {value.GetRawText()} is not a {(typeof(T) == typeof(Key) ? "key" : "pad button")} name");
        return default;
    }
}
