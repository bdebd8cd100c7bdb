using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;

namespace Ferrovane.Tools.Bench;

/// <summary>Passes every line on and counts them, so a figure can say how much of its allocation is the log's.</summary>
internal sealed class CountingLog(IDebugLog inner) : IDebugLog
{
    public long Lines { get; private set; }

    public void Log(string line)
    {
        Lines++;
        inner.Log(line);
    }

    public void LogError(string line)
    {
        Lines++;
        inner.LogError(line);
    }

    /// <summary>The same services with this log in place of theirs.</summary>
    public GameServices Around(GameServices s) => new()
    {
        Prefs = s.Prefs,
        Platform = s.Platform,
        Analytics = s.Analytics,
        Log = this,
        Settings = s.Settings,
        Ads = s.Ads,
        VideoAds = s.VideoAds,
        Push = s.Push,
    };
}
