/*
 * Collects log and error lines in two separate concurrent queues, so threads may log at the same
 * time; Lines and Errors return array snapshots that later logging does not change.
 */
using System.Collections.Concurrent;
using Ferrovane.Engine.Services;

namespace Ferrovane.TestSupport;

/// <summary>Keeps every debug and error line.</summary>
public sealed class ListLog : IDebugLog
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly ConcurrentQueue<string> errors = new();

    public IReadOnlyList<string> Lines => lines.ToArray();
    public IReadOnlyList<string> Errors => errors.ToArray();

    public void Log(string line) => lines.Enqueue(line);

    public void LogError(string line) => errors.Enqueue(line);
}
