using System.Collections.Concurrent;
using Ferrovane.Engine.Services;

namespace Ferrovane.Tools.Sim;

/// <summary>Passes every analytics event on and keeps a copy, in order (events may come from advert threads).</summary>
internal sealed class RecordingEvents(IAnalytics inner) : IAnalytics
{
    private readonly ConcurrentQueue<string> events = new();

    public IReadOnlyList<string> Events => events.ToArray();

    public void LogEvent(string name)
    {
        events.Enqueue(name);
        inner.LogEvent(name);
    }

    public Task<string> CheckAndFixDependenciesAsync() => inner.CheckAndFixDependenciesAsync();
}
