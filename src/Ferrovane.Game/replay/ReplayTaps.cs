using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Replay;

/// <summary>The services as a recorded run sees them: the same, with the save and the adverts' answers and reports going through tapes.</summary>
public static class ReplayTaps
{
    public static GameServices Taped(GameServices live, PrefsTape prefs, AdTape ads) => new()
    {
        Prefs = prefs,
        Platform = live.Platform,
        Analytics = live.Analytics,
        Log = live.Log,
        Settings = live.Settings,
        Ads = new TapedMobileAds(live.Ads, ads),
        VideoAds = new TapedNetwork(live.VideoAds, ads),
        Push = live.Push,
    };
}
