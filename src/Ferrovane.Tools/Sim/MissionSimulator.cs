using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// Plays one mission headless with a driving policy: a fresh app, the mission chosen as mission selection
/// would choose it, its environment scene loaded directly, then fixed frames until the complete or fail
/// panel opens or the frame limit is reached.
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
        var pack = PackMissions.Get(options.Mission);
        var mission = pack?.Info ?? MissionTable.Get(options.Mission);
        var events = new RecordingEvents(services.Analytics);
        var prefs = new RecordingPrefs(services.Prefs);
        var host = new GameHost(options.Registry ?? GameScenes.CreateRegistry(), Recorded(services, events, prefs), 1f / options.Fps);
        ChooseMission(mission, options.TrainPosition);
        PackMissions.Select(pack?.Info.Number);
        host.LoadScene(mission.SceneIndex);
        host.Step();
        var controller = host.Scene.FindComponents<GameplayManager>().FirstOrDefault()
            ?? throw new InvalidOperationException($"mission {mission.Number}: scene {mission.SceneIndex} holds no mission controller (GameplayManager)");
        var run = new SimulationRun(host, new MissionView(host, controller), DrivingPolicies.Create(options.Policy), prefs);
        run.Play(options.MaxFrames - 1);
        whenDone?.Invoke(host);
        return new SimulationResult
        {
            Mission = mission.Number,
            Policy = options.Policy,
            TrainPosition = options.TrainPosition,
            SceneIndex = mission.SceneIndex,
            Outcome = run.Outcome,
            Cause = run.Cause,
            GameSeconds = Math.Round(host.Time.Time, 3),
            Frames = (int)host.Time.FrameCount,
            Earnings = prefs.GetInt(PrefKeys.PrizeMoneyCompleted),
            CashBalance = prefs.GetInt(PrefKeys.PrizeMoney),
            Health = MathF.Round(controller.Health.FillAmount, 4),
            Fuel = MathF.Round(controller.Fuel.FillAmount, 4),
            CompletionKey = prefs.CompletionKeys.LastOrDefault(),
            Tutorial = run.TutorialOutcome,
            Best = BestRecord.Of(controller.Record ?? new MissionRecords(prefs).Read(mission.CompletionKey)),
            Events = events.Events,
        };
    }

    /// <summary>Fresh statics, then the slot flag, the train flag and the scene to load, as the menus set them.</summary>
    private static void ChooseMission(MissionInfo mission, int trainPosition)
    {
        LaunchState.Reset();
        Levels1.SetSlot(mission.SlotFlag, true);
        TrainSelection.SetTrainFlag(TrainTable.AtPosition(trainPosition).Flag, true);
        Loading.LeveltoLoad = mission.SceneIndex;
    }

    private static GameServices Recorded(GameServices s, IAnalytics events, IPreferences prefs) => new()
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
