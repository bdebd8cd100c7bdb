namespace Ferrovane.Services.Logging;

/// <summary>
/// Folds a line the game logs frame after frame ("rights" while a junction zone is held, "Speed decreasing"
/// while braking) into its first writing and one "repeated N times" line once it stops. A line counts as
/// repeated when it comes again within the last few lines, so a handful of lines logged every frame in turn
/// fold too. Allocates nothing: the runs are kept in a fixed table of references to the logged strings.
/// </summary>
public sealed class RepeatFold
{
    /// <summary>How many lines back a line may have been written and still count as repeated.</summary>
    public const int Window = 8;

    // One more run than the window: once the ended runs are taken, a free one is always left.
    private readonly Run[] runs = new Run[Window + 1];
    private long seq;

    /// <summary>
    /// Takes the next line: true when it is to be written, false when it only adds to a run. Before it the
    /// caller takes every run that this line ends (<see cref="TakeEnded"/>), so a run's count comes first.
    /// </summary>
    public bool Admit(string level, string line)
    {
        seq++;
        for (var i = 0; i < runs.Length; i++)
        {
            ref var r = ref runs[i];
            if (r.Line != null && seq - r.Last <= Window && ReferenceEquals(r.Level, level) && string.Equals(r.Line, line, StringComparison.Ordinal))
            {
                r.Count++;
                r.Last = seq;
                return false;
            }
        }
        runs[Free()] = new Run { Level = level, Line = line, Last = seq };
        return true;
    }

    /// <summary>
    /// A run with repeats that the next line ends (it lies out of the window) or, with <paramref name="all"/>,
    /// any run (the log closes); every run looked at on the way is removed.
    /// </summary>
    public bool TakeEnded(bool all, out string level, out string line, out int count)
    {
        for (var i = 0; i < runs.Length; i++)
        {
            ref var r = ref runs[i];
            if (r.Line == null || !(all || seq + 1 - r.Last > Window))
            {
                continue;
            }
            (level, line, count) = (r.Level!, r.Line, r.Count);
            r = default;
            if (count > 0)
            {
                return true;
            }
        }
        (level, line, count) = ("", "", 0);
        return false;
    }

    private int Free()
    {
        for (var i = 0; i < runs.Length; i++)
        {
            if (runs[i].Line == null)
            {
                return i;
            }
        }
        // Not reached when the ended runs were taken first; a log must not throw, so the first run gives way.
        return 0;
    }

    private struct Run
    {
        public string? Level;
        public string? Line;
        public int Count;
        public long Last;
    }
}
