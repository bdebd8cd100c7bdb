using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Replay;

/// <summary>
/// Plays a replay in a host of its own: the mission chosen as the recording chose it, the clock where it
/// was, and before every step the widget events, focus pauses and advert reports of that frame. Watching,
/// seeking (a new driver run up to the frame) and the headless check all go through this one path.
/// </summary>
public sealed class ReplayDriver
{
    private readonly ReplayFile replay;
    private readonly AdPlayback ads;
    private UiElement?[] widgets = [];
    private int nextInput;
    private int nextPause;

    private ReplayDriver(ReplayFile replay, GameHost host, AdPlayback ads)
    {
        this.replay = replay;
        Host = host;
        this.ads = ads;
        host.SceneLoaded += Resolve;
    }

    public GameHost Host { get; }

    public ReplayFile Replay => replay;

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    /// <summary>Every frame of the recording has been played.</summary>
    public bool Done => Frame >= replay.Length;

    /// <summary>A recorded widget that the scene built again does not hold (the replay cannot be followed); null while all are found.</summary>
    public string? Fault { get; private set; }

    /// <summary>
    /// A host ready to play the replay from its first frame. Prefs and analytics may be given to watch
    /// what the run writes; by default it writes into a save of its own.
    /// </summary>
    /// <param name="freshApp">
    /// Puts every process-wide value back to its launch value first, as a new start of the program would;
    /// false inside a running game, which sets only the mission's choices (the caller keeps the game's own, see <see cref="ChoiceState"/>).
    /// </param>
    public static ReplayDriver Start(ReplayFile replay, MissionInfo mission, SceneRegistry registry, GameServices live, IPreferences? prefs = null, IAnalytics? analytics = null, bool freshApp = true)
    {
        if (freshApp)
        {
            MissionChoice.Apply(mission, replay.Train);
        }
        else
        {
            ChoiceState.Choose(mission, replay.Train);
        }
        var ads = new AdPlayback(replay);
        var host = new GameHost(registry, ReplayServices.For(replay, live, ads, prefs, analytics), 1f / replay.Fps);
        host.Time.StartAt(replay.StartFrame, replay.StartTime, replay.StartUnscaledTime, replay.StartTimeScale);
        ads.Attach(host);
        host.LoadScene(mission.SceneIndex);
        return new ReplayDriver(replay, host, ads);
    }

    public void Step()
    {
        Frame++;
        ads.BeforeStep(Frame);
        while (nextPause < replay.FocusPauses.Count && replay.FocusPauses[nextPause] <= Frame)
        {
            nextPause++;
            Host.Scene.FindComponents<GameplayManager>().FirstOrDefault()?.PauseWithoutAdvert();
        }
        if (Frame > 1)
        {
            QueueInputs();
        }
        Host.Step();
        ads.InsideStep();
    }

    /// <summary>Plays on to the frame (or to the end of the recording, whichever comes first).</summary>
    public void RunTo(int frame)
    {
        while (Frame < frame && !Done)
        {
            Step();
        }
    }

    /// <summary>The first step built the scene: the recorded widgets are found by their paths, and that step's own inputs queued.</summary>
    private void Resolve(Scene scene)
    {
        Host.SceneLoaded -= Resolve;
        widgets = new UiElement?[replay.Widgets.Count];
        for (var i = 0; i < widgets.Length; i++)
        {
            widgets[i] = WidgetPaths.Find(scene, replay.Widgets[i]);
            if (widgets[i] == null)
            {
                Fault ??= $"the recorded control {replay.Widgets[i]} is not in this scene";
            }
        }
        QueueInputs();
    }

    private void QueueInputs()
    {
        while (nextInput < replay.Inputs.Count && replay.Inputs[nextInput].Frame <= Frame)
        {
            var input = replay.Inputs[nextInput++];
            if (input.Widget < widgets.Length && widgets[input.Widget] is { } w)
            {
                Host.Ui.Replay(w, input.Kind, input.Value);
            }
        }
    }
}
