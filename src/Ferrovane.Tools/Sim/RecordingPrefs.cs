/*
 * Forwards preference calls to the wrapped store and lists the completion keys SetInt writes as 1,
 * repeats included; AddInt records nothing.
 */
using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Tools.Sim;

/// <summary>Passes every preference call on and remembers the completion keys written with 1.</summary>
internal sealed class RecordingPrefs(IPreferences inner) : IPreferences
{
    private readonly List<string> completed = new();
    private readonly object gate = new();

    public IReadOnlyList<string> CompletionKeys
    {
        get
        {
            lock (gate)
            {
                // A copy, so a caller can enumerate it while SetInt goes on adding.
                return completed.ToArray();
            }
        }
    }

    public int GetInt(string key) => inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        // Written first, so a write that throws is not recorded.
        inner.SetInt(key, value);
        if (value == 1 && IsCompletionKey(key))
        {
            lock (gate)
            {
                completed.Add(key);
            }
        }
    }

    public int AddInt(string key, int delta) => inner.AddInt(key, delta);

    public void Batch(Action writes) => inner.Batch(writes);

    /// <summary>
    /// "Level40" matches by shape alone, and so would "Level99"; any other key must equal a pack
    /// mission's.
    /// </summary>
    private static bool IsCompletionKey(string key) =>
        (key.Length == 7 && key.StartsWith("Level", StringComparison.Ordinal) && char.IsAsciiDigit(key[5]) && char.IsAsciiDigit(key[6]))
        || PackMissions.All.Any(m => m.Info.CompletionKey == key);
}
