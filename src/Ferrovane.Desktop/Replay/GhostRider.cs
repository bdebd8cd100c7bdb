using System.Diagnostics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Content;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Tools.Replay;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// When a mission with a kept record run starts, a ghost of that run drives beside the player (the
/// setting "Replay:Ghost" set to false turns it off). Its track is played through before the scene is
/// built: while the loading screen runs, a few milliseconds after each of its steps once the mission's
/// own scene is built ahead, so the mission comes in without waiting for it. The last track is kept
/// for the same record run (a restart, the mission entered again).
/// </summary>
public sealed class GhostRider : IDisposable
{
    public const string Setting = "Replay:Ghost";

    /// <summary>What the record run may take of a loading screen's frame.</summary>
    private static readonly TimeSpan TurnBudget = TimeSpan.FromMilliseconds(3);

    private readonly GameHost host;
    private readonly ReplayFolder folder;
    private readonly IDebugLog log;
    private GhostTrack? track;
    private ReplayFile? due;
    private GhostRun? ahead;
    private ReplayFile? keptRecord;
    private GhostTrack? kept;

    public GhostRider(GameHost host, ReplayFolder folder, IDebugLog log)
    {
        this.host = host;
        this.folder = folder;
        this.log = log;
        host.SceneLoading += SceneLoading;
        host.SceneLoaded += SceneLoaded;
        host.Stepped += Stepped;
    }

    /// <summary>The ghost of the mission on show, if it has one.</summary>
    public GhostTrain? Ghost { get; private set; }

    /// <summary>The last mission's ghost was played before its load (on the loading screen, or kept from before).</summary>
    public bool PlayedAhead { get; private set; }

    public static bool On(IGameSettings settings) => !string.Equals(settings.Get(Setting), "false", StringComparison.OrdinalIgnoreCase);

    private ReplayFile? RecordOf(int sceneIndex) =>
        On(host.Services.Settings) && EnvironmentScenes.Of(sceneIndex) != null && MissionIdentity.Playing(sceneIndex) is [var mission]
            ? folder.RecordRun(mission.Number)
            : null;

    private static bool Same(ReplayFile? a, ReplayFile b) =>
        a != null && a.Mission == b.Mission && a.RecordedAt == b.RecordedAt && a.Length == b.Length && a.Train == b.Train;

    private void SceneLoading(int index)
    {
        track = null;
        Ghost = null;
        var record = RecordOf(index);
        if (ahead != null && record != null && Same(due, record))
        {
            // The loading screen was not long enough: the rest is played now.
            ahead.Play(() => true);
            Keep(record, ahead.Track);
        }
        ahead = null;
        due = null;
        if (record == null)
        {
            return;
        }
        PlayedAhead = Same(keptRecord, record);
        if (!PlayedAhead)
        {
            Keep(record, GhostRun.Of(record, GameScenes.CreateRegistry(), host.Services));
        }
        track = kept;
        log.Log($"ghost: the record run of mission {record.Mission} ({record.Seconds:0.0} s) drives beside you");
    }

    private void Keep(ReplayFile record, GhostTrack played)
    {
        keptRecord = record;
        kept = played;
    }

    private void SceneLoaded(Scene scene)
    {
        if (track != null)
        {
            Ghost = GhostBuilder.Add(scene, track);
            track = null;
        }
        if (scene.BuildIndex == SceneIndex.Loading && RecordOf(Loading.LeveltoLoad) is { } record && !Same(keptRecord, record))
        {
            due = record;
        }
    }

    /// <summary>
    /// A turn of the record run after a loading screen's step. It waits for the mission's scene built ahead:
    /// that build reads the game's choices, which each turn swaps for the record run's.
    /// </summary>
    private void Stepped()
    {
        if (due == null || host.Scene.BuildIndex != SceneIndex.Loading || (host.PreparesAhead && host.PreparedScene == null))
        {
            return;
        }
        ahead ??= GhostRun.Start(due, GameScenes.CreateRegistry(), host.Services);
        var until = Stopwatch.GetTimestamp() + (long)(TurnBudget.TotalSeconds * Stopwatch.Frequency);
        if (ahead.Play(() => Stopwatch.GetTimestamp() < until))
        {
            Keep(due, ahead.Track);
            ahead = null;
            due = null;
        }
    }

    public void Dispose()
    {
        host.SceneLoading -= SceneLoading;
        host.SceneLoaded -= SceneLoaded;
        host.Stepped -= Stepped;
    }
}
