using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Content;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Replay;
using Ferrovane.Game.State;
using Ferrovane.Tools.Replay;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// Records every mission the player drives in the window: from the step that builds its scene to the step
/// that leaves it (the complete and fail panels' buttons included), then writes it whole into replays/.
/// The run in progress can be written beside a screenshot, so a screenshot of a fault comes with its replay.
/// </summary>
public sealed class WindowRecorder : IDisposable
{
    private readonly GameHost host;
    private readonly ReplayRecorder recorder;
    private readonly ReplayFolder folder;
    private readonly IDebugLog log;
    private GameplayManager? mission;
    private int? endedAt;

    public WindowRecorder(GameHost host, ReplayRecorder recorder, ReplayFolder folder, IDebugLog log, string? content = null)
    {
        Content = content;
        this.host = host;
        this.recorder = recorder;
        this.folder = folder;
        this.log = log;
        host.SceneLoading += SceneLoading;
        host.Stepped += AfterStep;
    }

    /// <summary>The replays folder the runs go into.</summary>
    public ReplayFolder Folder => folder;

    /// <summary>The mission packs' folder the game was started with (a watcher needs them too).</summary>
    public string? Content { get; }

    /// <summary>The last run written.</summary>
    public ReplayFile? LastRun { get; private set; }

    /// <summary>After every logic step: notes the frame at whose end the outcome first showed.</summary>
    private void AfterStep()
    {
        if (!recorder.Recording)
        {
            return;
        }
        mission ??= host.Scene.FindComponents<GameplayManager>().FirstOrDefault();
        if (endedAt == null && mission != null && RunOutcome.Of(mission).Outcome != "running")
        {
            endedAt = recorder.Frame;
        }
    }

    public void FocusPaused() => recorder.FocusPaused();

    /// <summary>Writes the run in progress to the path (beside a screenshot); false when there is none or it cannot be written.</summary>
    public bool SaveInProgress(string path)
    {
        if (!recorder.Recording)
        {
            return false;
        }
        var problem = ReplayFiles.Write(path, Snapshot());
        if (problem != null)
        {
            log.LogError($"replay: {problem}");
        }
        return problem == null;
    }

    private void SceneLoading(int index)
    {
        if (recorder.Recording)
        {
            Finish();
        }
        if (EnvironmentScenes.Of(index) != null && MissionIdentity.Playing(index) is [var info])
        {
            mission = null;
            endedAt = null;
            recorder.Begin(host, new ReplayFile
            {
                GameVersion = GameVersion.Current,
                ContentHash = ContentFingerprint.Of(info.Number),
                Mission = info.Number,
                Train = ChosenTrain(),
            });
        }
    }

    private void Finish()
    {
        var run = Snapshot();
        recorder.End();
        LastRun = run;
        if (folder.Save(run) is { } problem)
        {
            log.LogError($"replay: the run could not be kept: {problem}");
        }
    }

    private ReplayFile Snapshot()
    {
        var (outcome, cause) = mission != null ? RunOutcome.Of(mission) : ("running", null);
        var ending = new ReplayEnding
        {
            Outcome = outcome,
            Cause = cause ?? "",
            Frames = endedAt ?? recorder.Frame,
            Earnings = host.Services.Prefs.GetInt(PrefKeys.PrizeMoneyCompleted),
        };
        return recorder.Snapshot(ending, DateTimeOffset.UtcNow.ToUnixTimeSeconds()) with { RecordRun = mission?.Record?.NewRecord == true };
    }

    /// <summary>The showroom position of the train whose flag is up (the last, as the mission shows the last).</summary>
    private static int ChosenTrain()
    {
        var chosen = 0;
        for (var p = 0; p < TrainTable.Count; p++)
        {
            if (TrainSelection.GetTrainFlag(TrainTable.AtPosition(p).Flag))
            {
                chosen = p;
            }
        }
        return chosen;
    }

    public void Dispose()
    {
        host.SceneLoading -= SceneLoading;
        host.Stepped -= AfterStep;
        if (recorder.Recording)
        {
            Finish();
        }
    }
}
