namespace Ferrovane.Game.Content;

/// <summary>Collects every fault found in one data file; each message names the file and the path to the field.</summary>
public sealed class ContentFaults
{
    private readonly List<string> messages = new();

    public ContentFaults(string file)
    {
        File = file;
    }

    public string File { get; }

    public IReadOnlyList<string> Messages => messages;

    public int Count => messages.Count;

    public void Add(string path, string message) =>
        messages.Add(path.Length == 0 ? $"{File}: {message}" : $"{File}: {path}: {message}");

    public static string Join(string path, string field) => path.Length == 0 ? field : $"{path}.{field}";
}
