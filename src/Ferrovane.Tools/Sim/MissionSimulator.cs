using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// Plays one mission headless with a driving policy: a fresh app, the mission chosen as mission selection
/// would choose it, its environment scene loaded directly, then fixed frames until the complete or fail
/// panel opens or the frame limit is reached. The run can be recorded, and a recording played again.
/// </summary>
public static class MissionSimulator
{
    /// <summary>Plays the mission; <paramref name="whenDone"/> sees the host as the run left it (to draw that moment).</summary>
    public static SimulationResult Run(SimulationOptions options, GameServices services, Action<GameHost>? whenDone = null)
    {
        var problems = options.Problems();
        if (problems.Count > 0)
        {
            throw new ArgumentException("cannot simulate: " + string.Join("; ", problems), nameof(options));
        }
        var mission = MissionChoice.Find(options.Mission)!;
        var tapes = options.Record ? new RunTaps(services) : null;
        var live = tapes?.Services ?? services;
        var events = new RecordingEvents(live.Analytics);
        var prefs = new RecordingPrefs(live.Prefs);
        var host = new GameHost(options.Registry ?? GameScenes.CreateRegistry(), Recorded(live, events, prefs), 1f / options.Fps);
        MissionChoice.Apply(mission, options.TrainPosition);
        options.Prepare?.Invoke(host);
        tapes?.Recorder.Begin(host, Identity(mission, options.TrainPosition, options.Policy));
        host.LoadScene(mission.SceneIndex);
        host.Step();
        var controller = Controller(host, mission);
        var run = new SimulationRun(host, new MissionView(host, controller), DrivingPolicies.Create(options.Policy), prefs);
        run.Play(options.MaxFrames - 1);
        whenDone?.Invoke(host);
        var result = Report(host, controller, mission, prefs, events, run.Outcome, run.Cause) with
        {
            Policy = options.Policy,
            TrainPosition = options.TrainPosition,
            Tutorial = run.TutorialOutcome,
        };
        if (tapes != null)
        {
            result = result with { Replay = tapes.Recorder.Snapshot(result.Ending(), 0) with { RecordRun = result.Best.NewRecord } };
            tapes.Recorder.End();
        }
        return result;
    }

    /// <summary>
    /// Plays a recording again on fresh statics and a save of its own, for as many frames as it ran, and
    /// reports it as <see cref="Run"/> does. The caller has checked the replay is for this game and content.
    /// </summary>
    public static SimulationResult Replay(ReplayFile replay, GameServices services, SceneRegistry? registry = null, int? frames = null, Action<GameHost>? whenDone = null)
    {
        var mission = MissionChoice.Find(replay.Mission) ?? throw new InvalidOperationException($"mission {replay.Mission} is not a mission here");
        var events = new RecordingEvents(services.Analytics);
        var prefs = new RecordingPrefs(new ReplayPrefs(replay.StartValues));
        var driver = ReplayDriver.Start(replay, mission, registry ?? GameScenes.CreateRegistry(), services, prefs, events);
        var endedAt = PlayOut(driver, frames ?? replay.Length);
        whenDone?.Invoke(driver.Host);
        if (driver.Fault is { } fault)
        {
            throw new InvalidOperationException($"replay: {fault}");
        }
        var controller = Controller(driver.Host, mission);
        var (outcome, cause) = RunOutcome.Of(controller);
        return Report(driver.Host, controller, mission, prefs, events, outcome, cause) with
        {
            Policy = replay.Driver,
            TrainPosition = replay.Train,
            Tutorial = replay.Ending.Tutorial,
            Frames = endedAt ?? driver.Frame,
        };
    }

    /// <summary>Plays to the frame; the frame at whose end the outcome first showed, or null while it has not.</summary>
    private static int? PlayOut(ReplayDriver driver, int frames)
    {
        int? endedAt = null;
        GameplayManager? controller = null;
        while (driver.Frame < frames && !driver.Done)
        {
            driver.Step();
            controller ??= driver.Host.Scene.FindComponents<GameplayManager>().FirstOrDefault();
            if (endedAt == null && controller != null && RunOutcome.Of(controller).Outcome != "running")
            {
                endedAt = driver.Frame;
            }
        }
        return endedAt;
    }

    /// <summary>What a recording of this run says it is: this build's version, the content, the mission and train, who drove.</summary>
    private static ReplayFile Identity(MissionInfo mission, int train, string driver) => new()
    {
        GameVersion = GameVersion.Current,
        ContentHash = ContentFingerprint.Of(mission.Number),
        Mission = mission.Number,
        Train = train,
        Driver = driver,
    };

    private static GameplayManager Controller(GameHost host, MissionInfo mission) =>
        host.Scene.FindComponents<GameplayManager>().FirstOrDefault()
        ?? throw new InvalidOperationException($"mission {mission.Number}: scene {mission.SceneIndex} holds no mission controller (GameplayManager)");

    private static SimulationResult Report(GameHost host, GameplayManager controller, MissionInfo mission, RecordingPrefs prefs, RecordingEvents events, string outcome, string? cause) => new()
    {
        Mission = mission.Number,
        SceneIndex = mission.SceneIndex,
        Outcome = outcome,
        Cause = cause,
        GameSeconds = Math.Round(host.Time.Time, 3),
        Frames = (int)host.Time.FrameCount,
        Earnings = prefs.GetInt(PrefKeys.PrizeMoneyCompleted),
        CashBalance = prefs.GetInt(PrefKeys.PrizeMoney),
        Health = MathF.Round(controller.Health.FillAmount, 4),
        Fuel = MathF.Round(controller.Fuel.FillAmount, 4),
        CompletionKey = prefs.CompletionKeys.LastOrDefault(),
        Best = BestRecord.Of(controller.Record ?? new MissionRecords(prefs).Read(mission.CompletionKey)),
        Events = events.Events,
    };

    private static GameServices Recorded(GameServices s, RecordingEvents events, RecordingPrefs prefs) => new()
    {
        Prefs = prefs,
        Platform = s.Platform,
        Analytics = events,
        Log = s.Log,
        Settings = s.Settings,
        Ads = s.Ads,
        VideoAds = s.VideoAds,
        Push = s.Push,
    };
}
