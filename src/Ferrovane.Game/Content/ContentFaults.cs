using Ferrovane.Engine.Files;

namespace Ferrovane.Game.Content;

/// <summary>
/// Collects every fault found in one data file. Each message names the file, the place in it (once the
/// text is parsed) and the path to the field: "content/snow.json:12:9: missions[3].route[1].radius: ...".
/// </summary>
public sealed class ContentFaults
{
    private readonly List<string> messages = new();
    private JsonInput? input;

    public ContentFaults(string file)
    {
        File = file;
    }

    public string File { get; }

    public IReadOnlyList<string> Messages => messages;

    public int Count => messages.Count;

    /// <summary>From now on each fault is placed in this parsed text.</summary>
    public void PlaceIn(JsonInput parsed) => input = parsed;

    public void Add(string path, string message)
    {
        var at = input == null ? File : $"{File}:{input.Where(path)}";
        messages.Add(path.Length == 0 ? $"{at}: {message}" : $"{at}: {path}: {message}");
    }

    /// <summary>The file's bytes refused before any field could be read.</summary>
    public void Add(JsonFault fault) => messages.Add($"{File}:{fault}");

    public static string Join(string path, string field) => path.Length == 0 ? field : $"{path}.{field}";

    /// <summary>Parses the bytes, or records why they are not JSON the game reads; null then.</summary>
    public JsonInput? Parse(ReadOnlyMemory<byte> bytes)
    {
        var parsed = JsonInput.Parse(bytes, out var fault);
        if (parsed == null)
        {
            Add(fault!);
            return null;
        }
        PlaceIn(parsed);
        return parsed;
    }
}
