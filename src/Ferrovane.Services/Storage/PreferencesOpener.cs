/*
 * Turns a path into an open, checked connection and the dictionary of values read through it. Open
 * first refuses paths of the wrong kind, then tries OpenChecked, and its catch clauses sort a
 * failure into a passing fault, which is rethrown, or damage, which leads on to recovery. Recovery
 * runs in a fixed order: read the rows that can be salvaged, move the old file away, open again at
 * the now vacant path, store the salvaged rows. The report passed in collects messages across both
 * attempts, and the caller owns the returned connection.
 */
using Ferrovane.Engine.Files;
using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Storage;

/// <summary>
/// Opens the store file. Only real damage (the engine says so, the integrity check fails, the schema is not
/// ours, the header forbids writing) moves it aside for a fresh store, which starts from the rows that could
/// still be read; any other fault leaves it in place and is reported.
/// </summary>
internal static class PreferencesOpener
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    public static (SqliteConnection, Dictionary<string, int>) Open(string path, TimeProvider clock, PreferencesOpenReport report)
    {
        RefuseOddPaths(path);
        string problem;
        try
        {
            // The order of the catches decides the outcome: a busy database (code 5) fails
            // IsDamage and stops at the first, while code 11 passes it by and reaches the third.
            // InvalidDataException is not an IOException, so a failed header, integrity or schema
            // check also counts as damage.
            return OpenChecked(path, report);
        }
        catch (SqliteException e) when (!PreferencesFile.IsDamage(e))
        {
            throw Unavailable(path, e.Message, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unavailable(path, e.Message, e);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            problem = e.Message;
        }
        // Must come before Recover, which takes the file away from this path. Read swallows its
        // faults, so a hopeless file just gives an empty dictionary.
        var readable = SavedValues.Read(path);
        Recover(path, problem, readable.Count, clock, report);
        try
        {
            // Recovery is tried once: damage reported by this second attempt ends in the exception
            // below.
            var (connection, values) = OpenChecked(path, report);
            CarryOver(connection, values, readable);
            return (connection, values);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException($"A fresh preference store {path} cannot be created: {e.Message}", e);
        }
    }

    private static StoreUnavailableException Unavailable(string path, string fault, Exception inner) =>
        new($"The preference store {path} cannot be opened now ({DiskSpace.Explain(Path.GetDirectoryName(path)!, fault)}); it was left as it is", inner);

    // A link, a directory or a device where the store or its journal belongs is nothing to open or move aside.
    private static void RefuseOddPaths(string path)
    {
        foreach (var suffix in Companions)
        {
            var problem = SafeFile.Problem(path + suffix);
            if (problem != null)
            {
                throw new ServiceStartException($"The preference store cannot be opened: {problem}; nothing was changed");
            }
        }
    }

    private static (SqliteConnection, Dictionary<string, int>) OpenChecked(string path, PreferencesOpenReport report)
    {
        PreferencesFile.CreateEmptyIfMissing(path);
        var access = PreferencesFile.AccessProblem(path);
        if (access != null)
        {
            throw new IOException(access);
        }
        // Checked before the engine opens the file. A file just created is shorter than the
        // 100-byte header and passes.
        if (SaveHeader.Problem(path) is { } header)
        {
            throw new InvalidDataException(header);
        }
        var connection = PreferencesFile.Connect(path);
        try
        {
            // Everything that can reject the file runs before Configure, the first step that
            // writes to the database, so a foreign database is turned down unaltered. An empty one
            // has no prefs table to read and starts with no values.
            PreferencesFile.Check(connection);
            var values = PreferencesSchema.Check(connection)
                ? PreferencesFile.ReadAll(connection, path, report.Messages)
                : new Dictionary<string, int>(StringComparer.Ordinal);
            PreferencesFile.Configure(connection);
            OwnerOnly.Restrict(path + "-wal");
            OwnerOnly.Restrict(path + "-shm");
            return (connection, values);
        }
        catch
        {
            // With pooling off this really closes the file, before Recover tries to move it.
            connection.Dispose();
            throw;
        }
    }

    private static void CarryOver(SqliteConnection connection, Dictionary<string, int> values, Dictionary<string, int> readable)
    {
        if (readable.Count == 0)
        {
            return;
        }
        try
        {
            // Disk first, then memory: if the transaction fails, Open throws and no values are
            // handed out.
            PreferencesFile.WriteAll(connection, readable);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        foreach (var (key, value) in readable)
        {
            values[key] = value;
        }
    }

    private static void Recover(string path, string problem, int readable, TimeProvider clock, PreferencesOpenReport report)
    {
        string kept;
        try
        {
            kept = DamagedFile.MoveAside(path, clock.GetLocalNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException($"The preference store {path} is damaged ({problem}) and could not be moved aside: {e.Message}", e);
        }
        report.DamagedCopyPath = kept;
        var start = readable == 0 ? "a fresh store was started" : $"a fresh store was started from the {readable} value(s) that could still be read";
        report.RecoveryMessage = $"Saved progress is damaged ({problem}); the old file was kept as {kept} and {start}";
        // Put first because the failed attempt may already have added notes about skipped rows.
        report.Messages.Insert(0, report.RecoveryMessage);
    }
}
