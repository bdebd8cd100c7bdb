using Ferrovane.Engine.Files;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Content;

/// <summary>
/// Reads mission packs: every environment file of the pack folders, in file-name order. Files that add
/// missions take ten numbers each from 41 on; a file named as a shipped one replaces that environment.
/// </summary>
public static class PackLoader
{
    /// <summary>The first number a pack mission takes.</summary>
    public const int FirstNumber = 41;

    public static IReadOnlyList<PackFile> Load(IEnumerable<string> folders)
    {
        var files = new List<PackFile>();
        var next = FirstNumber;
        foreach (var path in Files(folders))
        {
            var pack = Read(path, next);
            if (!pack.Replaces)
            {
                next += MissionReader.Groups;
            }
            files.Add(pack);
        }
        return files;
    }

    /// <summary>The environment files of the folders in file-name order; the schema beside them is not one.</summary>
    public static IEnumerable<string> Files(IEnumerable<string> folders) =>
        folders.Where(Directory.Exists)
            .SelectMany(f => Directory.EnumerateFiles(f, "*.json"))
            .Where(f => !f.EndsWith(".schema.json", StringComparison.Ordinal))
            .Where(f => System.IO.Path.GetFileName(f) != TrainTable.FileName)
            .OrderBy(System.IO.Path.GetFileName, StringComparer.Ordinal)
            .ThenBy(f => f, StringComparer.Ordinal);

    private static PackFile Read(string path, int first)
    {
        var stem = System.IO.Path.GetFileNameWithoutExtension(path);
        var read = SafeFile.Read(path, ContentRanges.MaxFileBytes);
        if (read.Bytes == null)
        {
            return new PackFile(path, stem, first, null, new[] { $"{path}: {read.Fault}" });
        }
        var shipped = ContentLibrary.SceneOfFile(System.IO.Path.GetFileName(path));
        var result = EnvironmentReader.Read(path, read.Bytes, shipped);
        return new PackFile(path, stem, first, result.Ok ? result.Value : null, result.Faults);
    }
}
