using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Replay;

/// <summary>
/// The ghost's track: the record run played through headless in a host of its own, inside the running
/// game, with nothing shown, logged as the player's or saved, and the game's own choices put back after
/// each turn. It can be played whole, or a turn at a time between the running game's frames (the loading
/// screen's), the record run's choices put in place for each turn: the track is the same either way.
/// </summary>
public sealed class GhostRun
{
    private readonly ReplayDriver driver;
    private readonly GhostTrack track;
    private ChoiceState choices;

    private GhostRun(ReplayDriver driver, GhostTrack track, ChoiceState choices)
    {
        this.driver = driver;
        this.track = track;
        this.choices = choices;
    }

    /// <summary>Every frame of the record run has been played: <see cref="Track"/> is whole.</summary>
    public bool Done => driver.Done;

    public GhostTrack Track => track;

    public static GhostTrack Of(ReplayFile record, SceneRegistry registry, GameServices live)
    {
        var run = Start(record, registry, live);
        run.Play(() => true);
        return run.Track;
    }

    /// <summary>A host ready to play the record run, nothing played yet; the game's choices stand as they were.</summary>
    public static GhostRun Start(ReplayFile record, SceneRegistry registry, GameServices live)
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
            return new GhostRun(driver, new GhostTrack(record.Fps), new ChoiceState());
        }
        finally
        {
            kept.Restore();
        }
    }

    /// <summary>
    /// Plays one frame and more while <paramref name="more"/> says so, with the record run's choices in place
    /// and the game's put back after; true once the whole run is played.
    /// </summary>
    public bool Play(Func<bool> more)
    {
        var kept = new ChoiceState();
        choices.Restore();
        try
        {
            while (!driver.Done)
            {
                driver.Step();
                track.Sample(driver.Host);
                if (!more())
                {
                    break;
                }
            }
        }
        finally
        {
            choices = new ChoiceState();
            kept.Restore();
        }
        return driver.Done;
    }
}
