namespace Ferrovane.Services.Storage;

/// <summary>What a batch changed, so that a batch broken off by an exception can be taken back whole.</summary>
internal sealed class BatchUndo
{
    private readonly Dictionary<string, int?> before = new(StringComparer.Ordinal);

    /// <summary>Keeps the value a key had before the batch first changed it (null: the key was absent).</summary>
    public void Remember(string key, int? old) => before.TryAdd(key, old);

    /// <summary>Puts every changed key back in memory and in the queue for the disk.</summary>
    public void Restore(Dictionary<string, int> values, Dictionary<string, int> pending)
    {
        foreach (var (key, old) in before)
        {
            if (old is int v)
            {
                values[key] = v;
                pending[key] = v;
            }
            else
            {
                values.Remove(key);
                pending.Remove(key);
            }
        }
    }
}
