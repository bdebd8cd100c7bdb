using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Replay;

/// <summary>Analytics for a run played headless inside the game: its events are not the player's and go nowhere.</summary>
internal sealed class QuietAnalytics(IAnalytics inner) : IAnalytics
{
    public void LogEvent(string name)
    {
    }

    public Task<string> CheckAndFixDependenciesAsync() => inner.CheckAndFixDependenciesAsync();
}
