/*
 * Queues event names in a ConcurrentQueue, so several threads may log at once, and answers the
 * dependency check with an already completed task holding the status the test set.
 */
using System.Collections.Concurrent;
using Ferrovane.Engine.Services;

namespace Ferrovane.TestSupport;

/// <summary>Records every analytics event in order.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly ConcurrentQueue<string> events = new();

    public string DependencyStatus { get; set; } = "Available";

    public IReadOnlyList<string> Events => events.ToArray();

    public void LogEvent(string name) => events.Enqueue(name);

    public Task<string> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus);
}
