using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Content;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Tools.Replay;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// When a mission with a kept record run starts, a ghost of that run drives beside the player (the
/// setting "Replay:Ghost" set to false turns it off). Its track is played through before the scene is built.
/// </summary>
public sealed class GhostRider : IDisposable
{
    public const string Setting = "Replay:Ghost";

    private readonly GameHost host;
    private readonly ReplayFolder folder;
    private readonly IDebugLog log;
    private GhostTrack? track;

    public GhostRider(GameHost host, ReplayFolder folder, IDebugLog log)
    {
        this.host = host;
        this.folder = folder;
        this.log = log;
        host.SceneLoading += SceneLoading;
        host.SceneLoaded += SceneLoaded;
    }

    /// <summary>The ghost of the mission on show, if it has one.</summary>
    public GhostTrain? Ghost { get; private set; }

    public static bool On(IGameSettings settings) => !string.Equals(settings.Get(Setting), "false", StringComparison.OrdinalIgnoreCase);

    private void SceneLoading(int index)
    {
        track = null;
        Ghost = null;
        if (!On(host.Services.Settings) || EnvironmentScenes.Of(index) == null || MissionIdentity.Playing(index) is not [var mission])
        {
            return;
        }
        if (folder.RecordRun(mission.Number) is { } record)
        {
            track = GhostRun.Of(record, GameScenes.CreateRegistry(), host.Services);
            log.Log($"ghost: the record run of mission {mission.Number} ({record.Seconds:0.0} s) drives beside you");
        }
    }

    private void SceneLoaded(Scene scene)
    {
        if (track != null)
        {
            Ghost = GhostBuilder.Add(scene, track);
            track = null;
        }
    }

    public void Dispose()
    {
        host.SceneLoading -= SceneLoading;
        host.SceneLoaded -= SceneLoaded;
    }
}
