using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Storage;

/// <summary>Opens, checks and reads the preference database.</summary>
internal static class PreferencesFile
{
    // Seconds a statement waits for another program's lock before it gives up (the engine's default is 30).
    private const int BusySeconds = 1;

    // The engine's own word that the file is damaged (SQLITE_CORRUPT, SQLITE_NOTADB). Every other fault (busy,
    // locked, read-only, disk full, I/O) says nothing about the save itself, which then stays where it is.
    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 or 26;

    /// <summary>Creates the file owner-only before the database engine does, so the journal files inherit the mode.</summary>
    public static void CreateEmptyIfMissing(string path)
    {
        if (File.Exists(path))
        {
            return;
        }
        using var _ = new FileStream(path, OwnerOnly.Options(FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite));
    }

    /// <summary>Null when the file can be read and written; otherwise why not.</summary>
    public static string? AccessProblem(string path)
    {
        try
        {
            using var _ = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return null;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return "it cannot be read or written: " + e.Message;
        }
    }

    public static SqliteConnection Connect(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = false, // closing must really close the file (journal checkpoint, lock release)
            DefaultTimeout = BusySeconds,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// The full integrity check (indexes against their table too: a damaged index would let a write add a
    /// second row for a key), read without writing anything, so a bad file is kept exactly as it was found.
    /// The save is a few kilobytes, so the whole check costs next to nothing.
    /// </summary>
    public static void Check(SqliteConnection connection)
    {
        var check = Scalar(connection, "PRAGMA integrity_check;");
        if (check != "ok")
        {
            throw new InvalidDataException("the integrity check failed: " + check);
        }
    }

    /// <summary>WAL journal, full sync on every commit, table ready.</summary>
    public static void Configure(SqliteConnection connection)
    {
        var mode = Scalar(connection, "PRAGMA journal_mode=WAL;");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidDataException($"the journal cannot be switched to WAL (mode {mode})");
        }
        Execute(connection, "PRAGMA synchronous=FULL;");
        Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value INTEGER NOT NULL);");
    }

    /// <summary>Every stored integer; rows that hold anything else are skipped and described.</summary>
    public static Dictionary<string, int> ReadAll(SqliteConnection connection, string path, List<string> messages)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        ReadInto(values, connection, path, messages);
        return values;
    }

    /// <summary>
    /// Reads the rows in their table's order (never through the key's index, which may be the damaged
    /// part), so when a key has two rows the later write wins. Rows read before a fault stay in values.
    /// </summary>
    public static void ReadInto(Dictionary<string, int> values, SqliteConnection connection, string path, List<string> messages)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM prefs NOT INDEXED ORDER BY rowid;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                messages.Add($"{path}: a row with no key (value {reader.GetValue(1)}) was skipped");
                continue;
            }
            var key = Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!;
            if (reader.GetString(2) == "integer" && reader.GetInt64(1) is >= int.MinValue and <= int.MaxValue)
            {
                values[key] = (int)reader.GetInt64(1);
            }
            else
            {
                messages.Add($"{path}: the key \"{key}\" holds {reader.GetValue(1)}, not a 32-bit integer; it reads 0 until the game writes it");
            }
        }
    }

    /// <summary>Stores every value in one transaction (the rows carried over from a damaged save).</summary>
    public static void WriteAll(SqliteConnection connection, IReadOnlyDictionary<string, int> values)
    {
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO prefs(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        var key = insert.Parameters.Add("$key", SqliteType.Text);
        var value = insert.Parameters.Add("$value", SqliteType.Integer);
        foreach (var (k, v) in values)
        {
            key.Value = k;
            value.Value = v;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
