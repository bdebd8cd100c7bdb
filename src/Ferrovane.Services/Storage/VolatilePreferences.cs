using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Storage;

/// <summary>
/// The stand-in when preferences.db can be neither opened nor moved aside: the game runs from what the
/// save held (when it could be read), the start-up message says progress is not being saved, and the file
/// on disk is left exactly as it was.
/// </summary>
public sealed class VolatilePreferences(IReadOnlyDictionary<string, int>? saved = null) : IPreferences
{
    private readonly Dictionary<string, int> values = new(saved ?? new Dictionary<string, int>(), StringComparer.Ordinal);

    public int GetInt(string key)
    {
        lock (values)
        {
            return values.TryGetValue(key, out var v) ? v : 0;
        }
    }

    public void SetInt(string key, int value)
    {
        lock (values)
        {
            values[key] = value;
        }
    }

    public int AddInt(string key, int delta)
    {
        lock (values)
        {
            var v = PreferenceSums.Add(values.TryGetValue(key, out var old) ? old : 0, delta, out _);
            values[key] = v;
            return v;
        }
    }

    public void Batch(Action writes)
    {
        lock (values)
        {
            writes();
        }
    }
}
