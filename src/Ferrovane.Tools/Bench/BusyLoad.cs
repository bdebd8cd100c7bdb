namespace Ferrovane.Tools.Bench;

/// <summary>
/// Threads that keep a processor each busy beside the game for the whole bench run (`bench --load N`), so
/// the frame times under load are measured on purpose rather than by whatever else the machine runs.
/// </summary>
internal sealed class BusyLoad : IDisposable
{
    private readonly List<Thread> threads = new();
    private volatile bool stop;

    private BusyLoad(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var t = new Thread(Spin) { IsBackground = true, Name = $"bench load {i + 1}" };
            threads.Add(t);
            t.Start();
        }
    }

    public int Threads => threads.Count;

    public static BusyLoad Start(int count) => new(Math.Max(0, count));

    public void Dispose()
    {
        stop = true;
        foreach (var t in threads)
        {
            t.Join();
        }
    }

    private void Spin()
    {
        var x = 1.0;
        while (!stop)
        {
            for (var i = 0; i < 10_000; i++)
            {
                x = x * 1.000000001 + 1e-9;
            }
        }
        GC.KeepAlive(x);
    }
}
