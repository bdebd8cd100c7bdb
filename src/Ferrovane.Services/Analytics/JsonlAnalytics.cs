using System.Threading.Channels;
using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Analytics;

/// <summary>
/// Analytics events as JSON lines {"time","session","name"} in analytics.jsonl (data folder, owner-only).
/// LogEvent only queues the line (bounded queue; when full it waits at most a moment, then drops and says
/// so once); a background writer appends and flushes whenever the queue runs dry. Dispose writes out
/// everything queued before it returns.
/// </summary>
public sealed class JsonlAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";
    private static readonly TimeSpan FullQueueWait = TimeSpan.FromMilliseconds(200);

    private readonly Channel<string> queue;
    private readonly AnalyticsFile file;
    private readonly object fileGate = new();
    private readonly TimeProvider clock;
    private readonly IDebugLog? log;
    private readonly Task writerTask;
    private long dropped;
    private int reportedTrouble;

    public JsonlAnalytics(string dataDir, IDebugLog? log = null, TimeProvider? clock = null, int capacity = 4096)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        file = new AnalyticsFile(dataDir);
        queue = Channel.CreateBounded<string>(new BoundedChannelOptions(capacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        lock (fileGate)
        {
            file.TryOpen();
        }
        writerTask = Task.Run(WriteLoopAsync);
    }

    public Guid Session { get; } = Guid.NewGuid();

    public string FilePath => file.FilePath;

    /// <summary>Events that could not be written (queue full, or the file unavailable).</summary>
    public long DroppedEvents => Interlocked.Read(ref dropped);

    public void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var line = AnalyticsLine.Format(clock.GetUtcNow(), Session, name);
        if (queue.Writer.TryWrite(line))
        {
            return;
        }
        try
        {
            using var timeout = new CancellationTokenSource(FullQueueWait);
            queue.Writer.WriteAsync(line, timeout.Token).AsTask().GetAwaiter().GetResult();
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
    public Task<string> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        lock (fileGate)
        {
            file.TryOpen();
            return file.Status;
        }
    });

    public void Dispose()
    {
        if (!queue.Writer.TryComplete())
        {
            return;
        }
        writerTask.Wait();
        lock (fileGate)
        {
            file.Close();
        }
    }

    private async Task WriteLoopAsync()
    {
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            lock (fileGate)
            {
                while (queue.Reader.TryRead(out var line))
                {
                    if (!file.Write(line))
                    {
                        Drop(file.Problem ?? "the file is not available");
                    }
                }
                file.Flush();
            }
        }
    }

    private void Drop(string why)
    {
        Interlocked.Increment(ref dropped);
        if (Interlocked.Exchange(ref reportedTrouble, 1) == 0)
        {
            log?.LogError($"Analytics events are being dropped: {why}");
        }
    }
}
