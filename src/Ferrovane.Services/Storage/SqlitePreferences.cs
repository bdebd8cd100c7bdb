using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Storage;

/// <summary>
/// The preference store: preferences.db (SQLite, WAL journal, full sync) in the data folder. Reads come from
/// an in-memory copy; a write that changes a value is committed before SetInt returns (for the game's store
/// on a thread of the store's own, so the caller allocates nothing for it), so it survives the process being
/// killed from then on; a write of the value already held does nothing. When the disk refuses
/// a write (full, locked by another program) the game goes on with the value in memory: the player is told
/// once, the writes wait, and a background retry commits them all together as soon as it can.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "preferences.db";

    private readonly object gate = new();
    private readonly object diskGate = new();
    private readonly Dictionary<string, int> values;
    private readonly Dictionary<string, int> pending = new(StringComparer.Ordinal);
    private readonly PreferenceWriter writer;
    private readonly StoreReports reports;
    private readonly WriteTrouble trouble;
    private readonly StoreCommitter? committer;
    private BatchUndo? batchUndo;
    private int batchDepth;
    private bool disposed;

    private SqlitePreferences(string path, PreferenceWriter writer, Dictionary<string, int> values, PreferencesOpenReport report, TimeProvider clock, StoreReports reports, bool commitThread)
    {
        FilePath = path;
        this.writer = writer;
        this.values = values;
        this.reports = reports;
        trouble = new WriteTrouble(path, clock, reports, () => Flush());
        committer = commitThread ? new StoreCommitter(() => Flush()) : null;
        DamagedCopyPath = report.DamagedCopyPath;
        RecoveryMessage = report.RecoveryMessage;
        Messages = report.Messages;
    }

    public string FilePath { get; }

    /// <summary>Where a damaged store found at start-up was kept, or null when the store opened cleanly.</summary>
    public string? DamagedCopyPath { get; }

    /// <summary>For the player (toast) and the log when a damaged store was replaced; null otherwise.</summary>
    public string? RecoveryMessage { get; }

    /// <summary>Everything worth telling about the open: the recovery message and any unreadable rows.</summary>
    public IReadOnlyList<string> Messages { get; }

    /// <summary>Changes held in memory that the disk has not taken yet.</summary>
    public int PendingWrites
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    /// <summary>
    /// Opens (or creates) the store in the folder. Real damage is moved aside and a fresh store opened; a
    /// passing fault or a path that is not a file throws ServiceStartException and leaves the file as it is.
    /// </summary>
    /// <param name="commitThread">Commit on a thread of the store's own while the writer waits (the game's store: its frame thread then allocates nothing for a write).</param>
    public static SqlitePreferences Open(string dataDir, TimeProvider? clock = null, StoreReports? reports = null, bool commitThread = false)
    {
        var path = Path.Combine(dataDir, FileName);
        var report = new PreferencesOpenReport();
        var time = clock ?? TimeProvider.System;
        var (connection, values) = PreferencesOpener.Open(path, time, report);
        return new SqlitePreferences(path, new PreferenceWriter(connection), values, report, time, reports ?? StoreReports.Silent, commitThread);
    }

    /// <summary>
    /// What the folder's save holds, read without writing anything to it (empty when there is no save or
    /// nothing in it can be read): for a run that may not write the save but should play from it.
    /// </summary>
    public static IReadOnlyDictionary<string, int> ReadSaved(string dataDir) => SavedValues.Read(Path.Combine(dataDir, FileName));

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
        bool changed;
        lock (gate)
        {
            changed = Change(key, value);
        }
        if (changed)
        {
            WriteNow();
        }
    }

    public int AddInt(string key, int delta)
    {
        ArgumentNullException.ThrowIfNull(key);
        int next;
        bool changed;
        lock (gate)
        {
            var old = values.TryGetValue(key, out var v) ? v : 0;
            next = PreferenceSums.Add(old, delta, out var clamped);
            if (clamped)
            {
                reports.Log(PreferenceSums.ClampedMessage(key, old, delta, next));
            }
            changed = Change(key, next);
        }
        if (changed)
        {
            WriteNow();
        }
        return next;
    }

    public void Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            batchDepth++;
            batchUndo ??= new BatchUndo();
            try
            {
                writes();
            }
            catch
            {
                if (batchDepth == 1)
                {
                    batchUndo.Restore(values, pending);
                }
                throw;
            }
            finally
            {
                batchDepth--;
                if (batchDepth == 0)
                {
                    batchUndo = null;
                }
            }
            if (batchDepth > 0)
            {
                return;
            }
        }
        WriteNow();
    }

    /// <summary>Writes every waiting change now, in one transaction; true when nothing is left waiting.</summary>
    public bool Flush()
    {
        lock (diskGate)
        {
            KeyValuePair<string, int>[] changes;
            lock (gate)
            {
                if (disposed || pending.Count == 0 || batchDepth > 0)
                {
                    return pending.Count == 0;
                }
                changes = pending.ToArray();
            }
            var error = writer.TryWrite(changes);
            error = error == null ? null : DiskSpace.Explain(Path.GetDirectoryName(FilePath)!, error);
            lock (gate)
            {
                return error == null ? Written(changes) : Refused(error);
            }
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

    /// <summary>Makes a last try to write what waits; what still cannot be written is named in the log.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
        }
        committer?.Dispose();
        Flush();
        lock (diskGate)
        {
            lock (gate)
            {
                disposed = true;
                if (pending.Count > 0)
                {
                    reports.Warn($"Closing with {pending.Count} unsaved change(s): {FilePath} could not be written ({trouble.Fault})");
                }
                trouble.Dispose();
                writer.Dispose();
            }
        }
    }

    // Under gate: records the value in memory and queues it for the disk; false when nothing changed.
    private bool Change(string key, int value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var had = values.TryGetValue(key, out var old);
        if (had ? old == value : value == 0)
        {
            return false;
        }
        batchUndo?.Remember(key, had ? old : null);
        values[key] = value;
        pending[key] = value;
        return batchDepth == 0;
    }

    // While a fault lasts the game thread does not wait on the disk again: the retry timer writes.
    private void WriteNow()
    {
        bool failing;
        lock (gate)
        {
            failing = trouble.Fault != null;
        }
        if (failing)
        {
            return;
        }
        if (committer != null)
        {
            committer.Run();
        }
        else
        {
            Flush();
        }
    }

    private bool Written(KeyValuePair<string, int>[] changes)
    {
        foreach (var (key, value) in changes)
        {
            if (pending.TryGetValue(key, out var now) && now == value)
            {
                pending.Remove(key);
            }
        }
        if (pending.Count == 0)
        {
            trouble.Over();
        }
        return pending.Count == 0;
    }

    private bool Refused(string error)
    {
        trouble.Refused(error);
        return false;
    }
}
