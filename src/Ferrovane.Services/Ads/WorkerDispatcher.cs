using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Ads;

/// <summary>
/// Delivers events on one worker thread, each at its due time in real time, in due order and, for equal
/// times, in the order posted: the way an advertising SDK calls back from its own thread. A handler that
/// throws is logged and the worker carries on. Dispose stops the worker; events not yet due are dropped.
/// </summary>
public sealed class WorkerDispatcher : IAdDispatcher, IDisposable
{
    private readonly PriorityQueue<AdCall, (long Due, long Order)> queue = new();
    private readonly object gate = new();
    private readonly IDebugLog? log;
    private readonly TimeProvider time;
    private readonly Thread thread;
    private long order;
    private bool stopping;

    public WorkerDispatcher(IDebugLog? log = null, TimeProvider? time = null)
    {
        this.log = log;
        this.time = time ?? TimeProvider.System;
        thread = new Thread(Run) { IsBackground = true, Name = "Ferrovane advert callbacks" };
        thread.Start();
    }

    public int WorkerThreadId => thread.ManagedThreadId;

    public void Post(Action action, double delaySeconds = 0) => Enqueue(new AdCall(action), delaySeconds);

    public void Post(Action<int> action, int number, double delaySeconds = 0) => Enqueue(new AdCall(action, number), delaySeconds);

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            queue.Clear();
            Monitor.PulseAll(gate);
        }
        if (Environment.CurrentManagedThreadId != thread.ManagedThreadId)
        {
            thread.Join(TimeSpan.FromSeconds(5));
        }
    }

    private void Enqueue(AdCall call, double delaySeconds)
    {
        var due = time.GetTimestamp() + (long)(Math.Max(0, delaySeconds) * time.TimestampFrequency);
        lock (gate)
        {
            if (stopping)
            {
                return;
            }
            queue.Enqueue(call, (due, order++));
            Monitor.Pulse(gate);
        }
    }

    private void Run()
    {
        while (Next() is { } call)
        {
            try
            {
                call.Run();
            }
            catch (Exception e)
            {
                if (log != null)
                {
                    log.LogError("An advert callback failed: " + e);
                }
                else
                {
                    Console.Error.WriteLine("An advert callback failed: " + e);
                }
            }
        }
    }

    /// <summary>Waits for the next due action; null once stopping.</summary>
    private AdCall? Next()
    {
        lock (gate)
        {
            while (!stopping)
            {
                if (!queue.TryPeek(out var call, out var key))
                {
                    Monitor.Wait(gate);
                    continue;
                }
                var wait = key.Due - time.GetTimestamp();
                if (wait <= 0)
                {
                    queue.Dequeue();
                    return call;
                }
                var ms = (int)Math.Min(int.MaxValue, Math.Ceiling(wait * 1000.0 / time.TimestampFrequency));
                Monitor.Wait(gate, ms);
            }
            return null;
        }
    }
}
