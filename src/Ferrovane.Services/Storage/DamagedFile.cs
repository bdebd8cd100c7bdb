namespace Ferrovane.Services.Storage;

/// <summary>Moves a store that cannot be used out of the way, keeping it (and its journal) for recovery.</summary>
internal static class DamagedFile
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>
    /// Renames path to path.damaged-yyyyMMdd-HHmmss (local time, -2, -3 ... when taken) and its -wal/-shm
    /// files to the same name plus their suffix, so the kept copy still opens with its journal.
    /// </summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var target = FreeName(path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
        File.Move(path, target);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }
        return target;
    }

    private static string FreeName(string baseName)
    {
        var name = baseName;
        for (var n = 2; File.Exists(name) || File.Exists(name + "-wal"); n++)
        {
            name = baseName + "-" + n;
        }
        return name;
    }
}
