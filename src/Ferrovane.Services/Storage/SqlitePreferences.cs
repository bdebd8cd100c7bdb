using Ferrovane.Engine.Services;
using Microsoft.Data.Sqlite;

namespace Ferrovane.Services.Storage;

/// <summary>
/// The preference store: preferences.db (SQLite, WAL journal, full sync) in the data folder. Reads come from
/// an in-memory copy; a write that changes a value is committed before SetInt returns, so it survives the
/// process being killed from then on; a write of the value already held does nothing. One lock makes every
/// call safe from any thread, and makes AddInt one atomic read-add-write.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "preferences.db";

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, int> values;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter valueParameter;
    private bool disposed;

    private SqlitePreferences(string path, SqliteConnection connection, Dictionary<string, int> values, PreferencesOpenReport report)
    {
        FilePath = path;
        this.connection = connection;
        this.values = values;
        DamagedCopyPath = report.DamagedCopyPath;
        RecoveryMessage = report.RecoveryMessage;
        Messages = report.Messages;
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();
    }

    public string FilePath { get; }

    /// <summary>Where a damaged store found at start-up was kept, or null when the store opened cleanly.</summary>
    public string? DamagedCopyPath { get; }

    /// <summary>For the player (toast) and the log when a damaged store was replaced; null otherwise.</summary>
    public string? RecoveryMessage { get; }

    /// <summary>Everything worth telling about the open: the recovery message and any unreadable rows.</summary>
    public IReadOnlyList<string> Messages { get; }

    /// <summary>Opens (or creates) the store in the folder. A damaged file is moved aside and a fresh store opened.</summary>
    public static SqlitePreferences Open(string dataDir, TimeProvider? clock = null)
    {
        var path = Path.Combine(dataDir, FileName);
        var report = new PreferencesOpenReport();
        var (connection, values) = PreferencesOpener.Open(path, clock ?? TimeProvider.System, report);
        return new SqlitePreferences(path, connection, values, report);
    }

    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out var v) ? v : 0;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            Store(key, value);
        }
    }

    public int AddInt(string key, int delta)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            var next = unchecked((values.TryGetValue(key, out var old) ? old : 0) + delta);
            Store(key, next);
            return next;
        }
    }

    /// <summary>A copy of every stored key and value.</summary>
    public IReadOnlyDictionary<string, int> Snapshot()
    {
        lock (gate)
        {
            return new Dictionary<string, int>(values, StringComparer.Ordinal);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
            disposed = true;
            upsert.Dispose();
            connection.Close(); // the last close checkpoints the journal into the main file
            connection.Dispose();
        }
    }

    private void Store(string key, int value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var same = values.TryGetValue(key, out var old) ? old == value : value == 0;
        if (same)
        {
            return;
        }
        keyParameter.Value = key;
        valueParameter.Value = value;
        try
        {
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new PreferenceWriteException($"Could not save \"{key}\" = {value} in {FilePath}: {e.Message}", e);
        }
        values[key] = value;
    }
}
