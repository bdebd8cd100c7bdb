using System.Threading.Channels;
using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Analytics;

/// <summary>
/// Analytics events as JSON lines {"time","session","name"} in analytics.jsonl (data folder, owner-only).
/// LogEvent only queues the event's time and name (bounded queue; when full it waits at most a moment, then
/// drops and says so once), so the caller, often the frame thread, does not pay for the line's JSON; a
/// background writer makes the lines, appends them and flushes whenever the queue runs dry. A write that fails keeps
/// its lines (up to a bound) for the next one and is logged once until writing works again. Dispose writes
/// out everything queued before it returns, and names what it could not.
/// </summary>
public sealed class JsonlAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";
    private static readonly TimeSpan FullQueueWait = TimeSpan.FromMilliseconds(200);

    private readonly Channel<(DateTimeOffset Time, string Name)> queue;
    private readonly AnalyticsFile file;
    private readonly object fileGate = new();
    private readonly TimeProvider clock;
    private readonly IDebugLog? log;
    private readonly Task writerTask;
    private readonly UnsentEvents unsent;

    // The check's delegate is made once: a lambda over this object would be a new one on every check.
    private readonly Func<string> checkNow;
    private long dropped;
    private int reportedTrouble;

    public JsonlAnalytics(string dataDir, IDebugLog? log = null, TimeProvider? clock = null, int capacity = 4096)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        file = new AnalyticsFile(dataDir);
        unsent = new UnsentEvents(capacity);
        queue = Channel.CreateBounded<(DateTimeOffset, string)>(new BoundedChannelOptions(capacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        lock (fileGate)
        {
            file.TryOpen();
        }
        checkNow = CheckNow;
        writerTask = Task.Run(WriteLoopAsync);
    }

    public Guid Session { get; } = Guid.NewGuid();

    public string FilePath => file.FilePath;

    /// <summary>Events that could not be written (queue full, or the file unavailable).</summary>
    public long DroppedEvents => Interlocked.Read(ref dropped);

    public void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var queued = (clock.GetUtcNow(), name);
        if (queue.Writer.TryWrite(queued))
        {
            return;
        }
        try
        {
            using var timeout = new CancellationTokenSource(FullQueueWait);
            queue.Writer.WriteAsync(queued, timeout.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            Drop("the queue is full");
        }
        catch (ChannelClosedException)
        {
            // Logged after shutdown: there is nowhere left to write it.
        }
    }

    /// <summary>Reopens the file if needed (recreating a missing folder); reports "Available" when events can be written.</summary>
    public Task<string> CheckAndFixDependenciesAsync() => Task.Run(checkNow);

    private string CheckNow()
    {
        lock (fileGate)
        {
            file.TryOpen();
            WriteWaiting();
            return file.Status;
        }
    }

    public void Dispose()
    {
        if (!queue.Writer.TryComplete())
        {
            return;
        }
        writerTask.Wait();
        lock (fileGate)
        {
            WriteWaiting();
            file.Close();
            if (unsent.Count > 0)
            {
                Interlocked.Add(ref dropped, unsent.Count);
                log?.LogError($"Closing with {unsent.Count} analytics event(s) unwritten: {file.Problem}");
            }
        }
    }

    /// <summary>Events held back by a failed write, waiting for the next one.</summary>
    public int UnsentEvents
    {
        get
        {
            lock (fileGate)
            {
                return unsent.Count;
            }
        }
    }

    private async Task WriteLoopAsync()
    {
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            lock (fileGate)
            {
                WriteWaiting();
            }
        }
    }

    // Under fileGate: the held-back lines go first, so the file keeps the order the events came in.
    private void WriteWaiting()
    {
        while (true)
        {
            while (!unsent.Full && queue.Reader.TryRead(out var queued))
            {
                unsent.Add(Line(queued));
            }
            if (unsent.Count == 0)
            {
                return;
            }
            if (!file.WriteAll(unsent.Lines))
            {
                KeepForNextTry();
                return;
            }
            unsent.Clear();
            if (Interlocked.Exchange(ref reportedTrouble, 0) == 1)
            {
                log?.Log($"Analytics events are being written again to {file.FilePath}");
            }
        }
    }

    // The queue is emptied into the bounded hold, so the writer waits for the next event instead of spinning.
    private void KeepForNextTry()
    {
        while (queue.Reader.TryRead(out var queued))
        {
            Interlocked.Add(ref dropped, unsent.Add(Line(queued)));
        }
        ReportOnce($"Analytics events could not be written ({file.Problem}); {unsent.Count} are kept for the next try");
    }

    private string Line((DateTimeOffset Time, string Name) queued) => AnalyticsLine.Format(queued.Time, Session, queued.Name);

    private void Drop(string why)
    {
        Interlocked.Increment(ref dropped);
        ReportOnce($"Analytics events are being dropped: {why}");
    }

    private void ReportOnce(string message)
    {
        if (Interlocked.Exchange(ref reportedTrouble, 1) == 0)
        {
            log?.LogError(message);
        }
    }
}
