namespace Ferrovane.TestSupport;

/// <summary>A thread-safe record of the calls a scripted network received, in order.</summary>
public sealed class ScriptedJournal
{
    private readonly List<string> entries = new();

    public IReadOnlyList<string> Entries
    {
        get
        {
            lock (entries)
            {
                return entries.ToArray();
            }
        }
    }

    public void Add(string entry)
    {
        lock (entries)
        {
            entries.Add(entry);
        }
    }

    public int Count(string entry) => Entries.Count(e => e == entry);
}
