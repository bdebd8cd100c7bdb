namespace Ferrovane.Services.Analytics;

/// <summary>
/// Lines that a failed write could not deliver, kept in order for the next one. Bounded: past the limit
/// the oldest go first, counted, so a long outage cannot take the memory.
/// </summary>
internal sealed class UnsentEvents(int limit)
{
    private readonly Queue<string> lines = new();

    public int Count => lines.Count;

    public bool Full => lines.Count >= limit;

    public IReadOnlyCollection<string> Lines => lines;

    /// <summary>Adds a line; returns how many old lines had to be let go to keep within the limit (0 or 1).</summary>
    public int Add(string line)
    {
        lines.Enqueue(line);
        if (lines.Count <= limit)
        {
            return 0;
        }
        lines.Dequeue();
        return 1;
    }

    public void Clear() => lines.Clear();
}
