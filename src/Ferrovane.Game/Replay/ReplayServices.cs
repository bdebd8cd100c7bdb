using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;

namespace Ferrovane.Game.Replay;

/// <summary>
/// The services a replay runs on: a save of its own holding what the recorded run found, and the adverts as
/// the recording saw them (nothing shown); platform, log, settings and push as the caller's.
/// </summary>
public static class ReplayServices
{
    public static GameServices For(ReplayFile replay, GameServices live, AdPlayback ads, IPreferences? prefs = null, IAnalytics? analytics = null)
    {
        var video = new PlaybackVideo(ads);
        var network = new PlaybackNetwork(ads);
        ads.Deliver = c =>
        {
            if (c.Report == AdReport.NetworkResult)
            {
                network.Raise(c);
            }
            else
            {
                video.Raise(c);
            }
        };
        return new GameServices
        {
            Prefs = prefs ?? new ReplayPrefs(replay.StartValues),
            Platform = live.Platform,
            Analytics = analytics ?? live.Analytics,
            Log = live.Log,
            Settings = live.Settings,
            Ads = new PlaybackMobileAds(video),
            VideoAds = network,
            Push = live.Push,
        };
    }
}
