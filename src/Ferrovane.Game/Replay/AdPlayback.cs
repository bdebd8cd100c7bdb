using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Replay;

/// <summary>
/// Gives a replayed run the advert answers and reports its recording saw, at the same questions and
/// frames: reports between frames before the next step, reports made inside a step at the end of the
/// network call they came from (or, at the latest, when that step ends).
/// </summary>
public sealed class AdPlayback
{
    private readonly IReadOnlyList<AdAnswer> answers;
    private readonly IReadOnlyList<AdCallback> callbacks;
    private readonly AskCounter asks = new();
    private GameHost? host;
    private long startFrame;
    private int next;

    public AdPlayback(ReplayFile replay)
    {
        answers = replay.AdAnswers;
        callbacks = replay.AdCallbacks;
    }

    /// <summary>Where the reports go: the rewarded video and the second network of the replay.</summary>
    public Action<AdCallback>? Deliver { get; set; }

    /// <summary>The run's first frame is this host's next step.</summary>
    public void Attach(GameHost runHost)
    {
        host = runHost;
        startFrame = runHost.Time.FrameCount;
    }

    private int Frame => host is { } h ? (int)(h.Time.FrameCount - startFrame) : 0;

    /// <summary>The recorded answer at this ask: the last change at or before it.</summary>
    public bool Answer(AdQuestion q)
    {
        var frame = Frame;
        var nth = asks.Next(q, frame);
        var answer = false;
        foreach (var a in answers)
        {
            if (a.Question == q && (a.Frame < frame || (a.Frame == frame && a.Nth <= nth)))
            {
                answer = a.Answer;
            }
        }
        return answer;
    }

    /// <summary>Before step <paramref name="frame"/>: the reports that came after the step before it.</summary>
    public void BeforeStep(int frame) => Flush(c => c.Frame < frame);

    /// <summary>At the end of a network call inside a step, or at the end of the step: the reports made inside it.</summary>
    public void InsideStep()
    {
        var frame = Frame;
        Flush(c => c.Frame == frame && c.InStep);
    }

    private void Flush(Func<AdCallback, bool> due)
    {
        while (next < callbacks.Count && due(callbacks[next]))
        {
            Deliver?.Invoke(callbacks[next++]);
        }
    }
}
