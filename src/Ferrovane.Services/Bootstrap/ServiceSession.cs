using Ferrovane.Engine.Core;
using Ferrovane.Services.Ads;
using Ferrovane.Services.Analytics;
using Ferrovane.Services.Push;
using Ferrovane.Services.Settings;

namespace Ferrovane.Services.Bootstrap;

/// <summary>
/// The running services of one data folder. Dispose stops the advert callbacks and the push poll, writes
/// out the analytics queue, closes the preference store and releases the data folder.
/// </summary>
public sealed class ServiceSession : IDisposable
{
    private readonly Stack<IDisposable> owned;
    private bool disposed;

    internal ServiceSession(ServiceParts parts, Stack<IDisposable> owned)
    {
        this.owned = owned;
        DataDir = parts.DataDir;
        Settings = parts.Settings;
        Analytics = parts.Analytics;
        Ads = parts.Ads;
        VideoAds = parts.VideoAds;
        Push = parts.Push;
        AdScreen = parts.Screen;
        StartupMessages = parts.Messages;
        Services = new GameServices
        {
            Prefs = parts.Prefs,
            Platform = parts.Platform,
            Analytics = parts.Analytics,
            Log = parts.Log,
            Settings = parts.Settings,
            Ads = parts.Ads,
            VideoAds = parts.VideoAds,
            Push = parts.Push,
        };
    }

    public GameServices Services { get; }

    public AdScreen AdScreen { get; }

    /// <summary>Bad settings, a damaged save that was moved aside, a store that could not be opened: one line each.</summary>
    public IReadOnlyList<string> StartupMessages { get; }

    public string DataDir { get; }

    public GameSettings Settings { get; }

    public JsonlAnalytics Analytics { get; }

    public SimulatedMobileAds Ads { get; }

    public SimulatedVideoNetwork VideoAds { get; }

    public LocalPushService Push { get; }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        while (owned.TryPop(out var part))
        {
            part.Dispose();
        }
    }
}
