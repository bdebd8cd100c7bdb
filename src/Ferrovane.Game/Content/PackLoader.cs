using Ferrovane.Engine.Files;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Content;

/// <summary>
/// Reads mission packs: every environment file of the pack folders, in file-name order. Files that add
/// missions take ten numbers each from 41 on; a file named as a shipped one replaces that environment.
/// A pack is known by its file name (its progress keys carry it), so a second file of the same name in
/// another folder is refused, naming both. At most <see cref="MaxFiles"/> files and
/// <see cref="MaxTotalBytes"/> in all are read; the files past either bound are named and skipped.
/// </summary>
public static class PackLoader
{
    /// <summary>The first number a pack mission takes.</summary>
    public const int FirstNumber = 41;

    /// <summary>Pack files read at most: 300 missions, more than the mission selection pages through.</summary>
    public const int MaxFiles = 30;

    /// <summary>Bytes of pack files read in all.</summary>
    public const int MaxTotalBytes = 16 << 20;

    public static IReadOnlyList<PackFile> Load(IEnumerable<string> folders)
    {
        var files = new List<PackFile>();
        var byStem = new Dictionary<string, string>(StringComparer.Ordinal);
        var next = FirstNumber;
        var read = 0;
        var total = 0L;
        foreach (var path in Files(folders))
        {
            var stem = System.IO.Path.GetFileNameWithoutExtension(path);
            if (Refusal(path, stem, byStem, read, total) is { } refused)
            {
                files.Add(new PackFile(path, stem, 0, null, [$"{path}: {refused}"]));
                continue;
            }
            var bytes = SafeFile.Read(path, ContentRanges.MaxFileBytes);
            read++;
            total += bytes.Bytes?.Length ?? 0;
            byStem[stem] = path;
            var pack = total > MaxTotalBytes
                ? new PackFile(path, stem, 0, null, [$"{path}: skipped: pack files past {SafeFile.Size(MaxTotalBytes)} in all are not read"])
                : Read(path, stem, bytes, next);
            if (pack.FirstMission != 0 && !pack.Replaces)
            {
                next += MissionReader.Groups;
            }
            files.Add(pack);
        }
        return files;
    }

    /// <summary>
    /// The environment files of the folders in file-name order, a name found in two folders first from the
    /// folder named first; the schema beside them is not one.
    /// </summary>
    public static IEnumerable<string> Files(IEnumerable<string> folders) =>
        folders.Where(Directory.Exists)
            .SelectMany((f, i) => Directory.EnumerateFiles(f, "*.json").Select(path => (Path: path, Folder: i)))
            .Where(f => !f.Path.EndsWith(".schema.json", StringComparison.Ordinal))
            .Where(f => System.IO.Path.GetFileName(f.Path) != TrainTable.FileName)
            .OrderBy(f => System.IO.Path.GetFileName(f.Path), StringComparer.Ordinal)
            .ThenBy(f => f.Folder)
            .Select(f => f.Path);

    private static string? Refusal(string path, string stem, Dictionary<string, string> byStem, int read, long total)
    {
        if (byStem.TryGetValue(stem, out var first))
        {
            return $"has the name of {first}, which is loaded; a pack is known by its file name (its progress is kept under it), so this file is skipped";
        }
        if (read >= MaxFiles)
        {
            return $"skipped: at most {MaxFiles} pack files are read";
        }
        return total >= MaxTotalBytes ? $"skipped: pack files past {SafeFile.Size(MaxTotalBytes)} in all are not read" : null;
    }

    private static PackFile Read(string path, string stem, FileBytes read, int first)
    {
        if (read.Bytes == null)
        {
            return new PackFile(path, stem, first, null, [$"{path}: {read.Fault}"]);
        }
        var shipped = ContentLibrary.SceneOfFile(System.IO.Path.GetFileName(path));
        var result = EnvironmentReader.Read(path, read.Bytes, shipped);
        return new PackFile(path, stem, first, result.Ok ? result.Value : null, result.Faults);
    }
}
