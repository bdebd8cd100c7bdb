using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Replay;

/// <summary>
/// The ghost's track: the record run played through headless in a host of its own, inside the running
/// game, with nothing shown, logged as the player's or saved, and the game's own choices put back after.
/// </summary>
public static class GhostRun
{
    public static GhostTrack Of(ReplayFile record, SceneRegistry registry, GameServices live)
    {
        var mission = MissionChoice.Find(record.Mission) ?? throw new ArgumentException($"mission {record.Mission} is not a mission", nameof(record));
        var quiet = new GameServices
        {
            Prefs = live.Prefs,
            Platform = new QuietPlatform(live.Platform),
            Analytics = new QuietAnalytics(live.Analytics),
            Log = live.Log,
            Settings = live.Settings,
            Ads = live.Ads,
            VideoAds = live.VideoAds,
            Push = live.Push,
        };
        var kept = new ChoiceState();
        try
        {
            var driver = ReplayDriver.Start(record, mission, registry, quiet, freshApp: false);
            var track = new GhostTrack(record.Fps);
            while (!driver.Done)
            {
                driver.Step();
                track.Sample(driver.Host);
            }
            return track;
        }
        finally
        {
            kept.Restore();
        }
    }
}
