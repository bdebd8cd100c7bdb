using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Replay;

/// <summary>
/// The save as the game sees it: every call passed on, and while a run is recorded, each key's value the
/// first time the run reads it before writing it. Those values are all a run takes from the save.
/// </summary>
public sealed class PrefsTape(IPreferences inner) : IPreferences
{
    private readonly object gate = new();
    private readonly Dictionary<string, int> found = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, int>> order = new();
    private readonly HashSet<string> written = new(StringComparer.Ordinal);
    private bool taping;

    public void Begin()
    {
        lock (gate)
        {
            found.Clear();
            order.Clear();
            written.Clear();
            taping = true;
        }
    }

    public void End()
    {
        lock (gate)
        {
            taping = false;
        }
    }

    /// <summary>The values found so far, in the order they were first read.</summary>
    public KeyValuePair<string, int>[] StartValues()
    {
        lock (gate)
        {
            return order.ToArray();
        }
    }

    public int GetInt(string key)
    {
        // The store is called outside the tape's lock: the store has locks of its own, and a batch on
        // another thread holds one of them while it calls back in here.
        var value = inner.GetInt(key);
        Found(key, value);
        return value;
    }

    public void SetInt(string key, int value)
    {
        Wrote(key);
        inner.SetInt(key, value);
    }

    public int AddInt(string key, int delta)
    {
        // An add reads the value it adds to: that value is the save's too.
        GetInt(key);
        Wrote(key);
        return inner.AddInt(key, delta);
    }

    public void Batch(Action writes) => inner.Batch(writes);

    private void Found(string key, int value)
    {
        lock (gate)
        {
            if (taping && !written.Contains(key) && found.TryAdd(key, value))
            {
                order.Add(new(key, value));
            }
        }
    }

    private void Wrote(string key)
    {
        lock (gate)
        {
            if (taping)
            {
                written.Add(key);
            }
        }
    }
}
