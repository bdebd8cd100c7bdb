using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Replay;

/// <summary>
/// Records one mission run at the seam where every input meets the logic: the widget events of each
/// step, the window's focus pauses, the advert tape and the save's values the run read. It begins before
/// the step that builds the mission's scene and is ended, or looked at, by whoever drives the run.
/// </summary>
public sealed class ReplayRecorder(RunTaps taps) : IWidgetObserver
{
    /// <summary>Room for a long careful run, so recording seldom grows the list while the game runs.</summary>
    private readonly List<ReplayInput> inputs = new(4096);
    private readonly List<int> pauses = new();
    private readonly List<string> widgets = new();
    private readonly Dictionary<UiElement, int> widgetIndex = new();
    private GameHost? host;
    private ReplayFile start = new();

    public bool Recording => host != null;

    /// <summary>Starts a run whose first frame is the host's next step (the one that builds the mission's scene).</summary>
    public void Begin(GameHost runHost, ReplayFile about)
    {
        End();
        host = runHost;
        start = about with
        {
            StartFrame = runHost.Time.FrameCount,
            StartTime = runHost.Time.Time,
            StartUnscaledTime = runHost.Time.UnscaledTime,
            StartTimeScale = runHost.Time.TimeScale,
            Fps = (int)MathF.Round(1f / runHost.Time.FixedDelta),
        };
        inputs.Clear();
        pauses.Clear();
        widgets.Clear();
        widgetIndex.Clear();
        taps.Prefs.Begin();
        taps.Events.Begin();
        taps.Ads.Begin(runHost);
        runHost.Ui.Observer = this;
    }

    /// <summary>The frame of the run now (the step running, or the last one run).</summary>
    public int Frame => host is { } h ? (int)(h.Time.FrameCount - start.StartFrame) : 0;

    public void Seen(UiElement widget, WidgetEvent kind, float value)
    {
        if (host == null)
        {
            return;
        }
        if (!widgetIndex.TryGetValue(widget, out var index))
        {
            index = widgets.Count;
            widgets.Add(WidgetPaths.Of(widget));
            widgetIndex[widget] = index;
        }
        inputs.Add(new ReplayInput(Frame, index, kind, value));
    }

    /// <summary>The window paused the mission on losing focus, between steps: given back before the next one.</summary>
    public void FocusPaused()
    {
        if (host != null)
        {
            pauses.Add(Frame + 1);
        }
    }

    /// <summary>The run so far as a replay, ending as given with the events the run logged.</summary>
    public ReplayFile Snapshot(ReplayEnding ending, long recordedAt)
    {
        var (answers, callbacks) = taps.Ads.Taken();
        return start with
        {
            RecordedAt = recordedAt,
            StartValues = taps.Prefs.StartValues(),
            Widgets = widgets.ToArray(),
            Inputs = inputs.ToArray(),
            FocusPauses = pauses.ToArray(),
            AdAnswers = answers,
            AdCallbacks = callbacks,
            Length = Frame,
            Ending = ending with { Events = taps.Events.Taken() },
        };
    }

    /// <summary>Stops recording (the replay was taken with <see cref="Snapshot"/>).</summary>
    public void End()
    {
        if (host is { } h && h.Ui.Observer == this)
        {
            h.Ui.Observer = null;
        }
        host = null;
        taps.Prefs.End();
        taps.Events.End();
        taps.Ads.End();
    }
}
