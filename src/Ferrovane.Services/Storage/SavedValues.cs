using Ferrovane.Engine.Files;
using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Storage;

/// <summary>
/// Reads what a save holds without writing anything to it: the rows of a damaged save before it is moved
/// aside, the progress of a save the game may not write, or the save a headless run starts from. A save
/// closed cleanly has no journal, and its main file is read on its own, as a file nothing will change (no
/// journal or index file is made beside it). When a journal is there, the latest commits may be in it, so
/// the read goes through it; when it cannot be used (a directory or a link in its place, a folder the
/// engine may not write its index into) the main file is read alone after all.
/// </summary>
internal static class SavedValues
{
    private static readonly string[] Journal = ["-wal", "-shm"];

    /// <summary>The values that could be read (empty when none); faults are swallowed, the rows read before them kept.</summary>
    public static Dictionary<string, int> Read(string path)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (SafeFile.Problem(path) != null || !File.Exists(path))
        {
            return values;
        }
        var journalHolds = SafeFile.Kind(path + Journal[0]) == FileKind.Regular;
        var journalUsable = Journal.All(suffix => SafeFile.Problem(path + suffix) == null);
        if (!journalHolds || !journalUsable || !TryRead(path, immutable: false, values))
        {
            TryRead(path, immutable: true, values);
        }
        return values;
    }

    private static bool TryRead(string path, bool immutable, Dictionary<string, int> values)
    {
        var source = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path;
        var builder = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        try
        {
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            PreferencesFile.ReadInto(values, connection, path, []);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
