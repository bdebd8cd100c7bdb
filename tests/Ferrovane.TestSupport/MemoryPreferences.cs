/*
 * Stores integer preferences in a dictionary and records which keys were written during a batch.
 * One lock guards the values, the batch list and the current key set. Batch keeps that lock while
 * its callback runs. The lock is re-entrant, so the callback can call SetInt, AddInt or a nested
 * Batch on the same thread, while other threads wait.
 */
using Ferrovane.Engine.Services;

namespace Ferrovane.TestSupport;

/// <summary>An in-memory preference store for tests.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new();
    private readonly object gate = new();
    private readonly List<IReadOnlyCollection<string>> batches = new();
    /// <summary>
    /// Null when no batch is running, which is why single writes outside a batch leave no trace in
    /// Batches.
    /// </summary>
    private HashSet<string>? batchKeys;

    /// <summary>The keys written inside each outermost batch, in order: what the real store commits together.</summary>
    public IReadOnlyList<IReadOnlyCollection<string>> Batches
    {
        get
        {
            lock (gate)
            {
                return batches.ToArray();
            }
        }
    }

    public int GetInt(string key)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var v) ? v : 0;
        }
    }

    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            values[key] = value;
            batchKeys?.Add(key);
        }
    }

    public int AddInt(string key, int delta)
    {
        lock (gate)
        {
            var v = PreferenceSums.Add(values.TryGetValue(key, out var old) ? old : 0, delta, out _);
            values[key] = v;
            batchKeys?.Add(key);
            return v;
        }
    }

    /// <summary>All or nothing, like the real store: a batch that throws leaves every value as it was.</summary>
    public void Batch(Action writes)
    {
        lock (gate)
        {
            // A nested batch finds the key set already present, so it adds its keys to the outer
            // batch's set and makes no entry of its own.
            var outermost = batchKeys == null;
            batchKeys ??= new HashSet<string>(StringComparer.Ordinal);
            // Taken at each level, so a nested batch that throws undoes its own writes and keeps
            // those the outer batch made before it.
            var before = new Dictionary<string, int>(values);
            try
            {
                writes();
            }
            catch
            {
                values.Clear();
                foreach (var (k, v) in before)
                {
                    values[k] = v;
                }
                throw;
            }
            finally
            {
                if (outermost)
                {
                    batches.Add(batchKeys);
                    batchKeys = null;
                }
            }
        }
    }

    public IReadOnlyDictionary<string, int> Snapshot()
    {
        lock (gate)
        {
            return new Dictionary<string, int>(values);
        }
    }
}
