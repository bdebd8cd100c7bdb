using Ferrovane.Engine.Core;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Bench;

/// <summary>The test fakes with a quiet log, for a player who has finished the tutorial.</summary>
internal static class BenchServices
{
    public static GameServices Create()
    {
        var fakes = new TestServices();
        fakes.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        return new GameServices
        {
            Prefs = fakes.Prefs,
            Platform = fakes.Platform,
            Analytics = fakes.Analytics,
            Log = new QuietLog(),
            Settings = fakes.Settings,
            Ads = fakes.Ads,
            VideoAds = fakes.VideoAds,
            Push = fakes.Push,
        };
    }
}
