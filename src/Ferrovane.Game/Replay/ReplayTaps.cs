using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Replay;

/// <summary>The services as a recorded run sees them: the same, with the save and the adverts' answers and reports going through tapes.</summary>
public static class ReplayTaps
{
    public static GameServices Taped(GameServices live, RunTaps taps) => new()
    {
        Prefs = taps.Prefs,
        Platform = live.Platform,
        Analytics = taps.Events,
        Log = live.Log,
        Settings = live.Settings,
        Ads = new TapedMobileAds(live.Ads, taps.Ads),
        VideoAds = new TapedNetwork(live.VideoAds, taps.Ads),
        Push = live.Push,
    };
}
