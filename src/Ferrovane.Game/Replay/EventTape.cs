using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Replay;

/// <summary>Analytics as the game sees it: every event passed on, and those of a run being recorded kept in order (they may come from advert threads).</summary>
public sealed class EventTape(IAnalytics inner) : IAnalytics
{
    private readonly List<string> events = new();
    private bool taping;

    public void Begin()
    {
        lock (events)
        {
            events.Clear();
            taping = true;
        }
    }

    public void End()
    {
        lock (events)
        {
            taping = false;
        }
    }

    public string[] Taken()
    {
        lock (events)
        {
            return events.ToArray();
        }
    }

    public void LogEvent(string name)
    {
        lock (events)
        {
            if (taping)
            {
                events.Add(name);
            }
        }
        inner.LogEvent(name);
    }

    public Task<string> CheckAndFixDependenciesAsync() => inner.CheckAndFixDependenciesAsync();
}
