using System.Collections.Concurrent;
using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Tests.Flow;

/// <summary>Passes every call to the store and remembers each key name written, from any thread.</summary>
internal sealed class KeyWatch(IPreferences inner) : IPreferences
{
    private readonly ConcurrentDictionary<string, byte> written = new();

    public IReadOnlyCollection<string> Written => written.Keys.ToArray();

    public int GetInt(string key) => inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        written[key] = 0;
        inner.SetInt(key, value);
    }

    public int AddInt(string key, int delta)
    {
        written[key] = 0;
        return inner.AddInt(key, delta);
    }

    public void Batch(Action writes) => inner.Batch(writes);
}
