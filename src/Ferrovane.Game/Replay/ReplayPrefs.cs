/*
 * Holds integer preferences in a dictionary seeded from the given pairs, with one lock around each
 * later read and write. Keys compare ordinally, so case matters.
 */
using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Replay;

/// <summary>A replay's save: the values the recorded run found, in memory only, so watching a run never changes the player's save.</summary>
public sealed class ReplayPrefs : IPreferences
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public ReplayPrefs(IEnumerable<KeyValuePair<string, int>> start)
    {
        foreach (var (key, value) in start)
        {
            // Assigning through the indexer lets a repeated key take its last value, where Add
            // would throw.
            values[key] = value;
        }
    }

    public int GetInt(string key)
    {
        lock (gate)
        {
            return values.GetValueOrDefault(key);
        }
    }

    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            values[key] = value;
        }
    }

    public int AddInt(string key, int delta)
    {
        lock (gate)
        {
            var v = PreferenceSums.Add(values.GetValueOrDefault(key), delta, out _);
            values[key] = v;
            return v;
        }
    }

    public void Batch(Action writes)
    {
        // The lock is re-entrant, so the writes can call SetInt or AddInt on this thread while
        // other threads wait. An exception leaves earlier writes in place.
        lock (gate)
        {
            writes();
        }
    }
}
