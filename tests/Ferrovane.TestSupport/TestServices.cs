/*
 * Creates the fakes once and passes the same instances to the game through Build, so whatever the
 * game does can be read back here.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>A full set of fake services, each reachable by its concrete type for assertions.</summary>
public sealed class TestServices
{
    public MemoryPreferences Prefs { get; } = new();
    public RecordingPlatform Platform { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public ListLog Log { get; } = new();
    public DictionarySettings Settings { get; } = new();
    public RecordingPush Push { get; } = new();
    /// <summary>
    /// Replace this or VideoAds before calling Build; a services object already built keeps the
    /// network it was given.
    /// </summary>
    public IMobileAds Ads { get; set; } = new SilentAds();
    public IVideoAdNetwork VideoAds { get; set; } = new SilentVideoNetwork();

    public GameServices Build() => new()
    {
        Prefs = Prefs,
        Platform = Platform,
        Analytics = Analytics,
        Log = Log,
        Settings = Settings,
        Ads = Ads,
        VideoAds = VideoAds,
        Push = Push,
    };
}
