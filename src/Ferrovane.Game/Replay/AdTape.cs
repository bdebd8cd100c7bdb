using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Replay;

/// <summary>
/// Writes down, while a run is recorded, the advert answers and reports that reach the logic from outside:
/// each answer where it changes, each report with its frame (counted from the run's first frame). Networks
/// may call from a worker thread, so every entry is taken under a lock.
/// </summary>
public sealed class AdTape
{
    private readonly object gate = new();
    private readonly AskCounter asks = new();
    private readonly bool?[] last = new bool?[3];
    private readonly List<AdAnswer> answers = new();
    private readonly List<AdCallback> callbacks = new();
    private GameHost? host;
    private long startFrame;

    /// <summary>Starts a fresh tape for a run on this host whose first frame is the next step.</summary>
    public void Begin(GameHost runHost)
    {
        lock (gate)
        {
            host = runHost;
            startFrame = runHost.Time.FrameCount;
            asks.Clear();
            Array.Clear(last);
            answers.Clear();
            callbacks.Clear();
        }
    }

    /// <summary>Stops taking entries.</summary>
    public void End()
    {
        lock (gate)
        {
            host = null;
        }
    }

    /// <summary>What was taken so far.</summary>
    public (AdAnswer[] Answers, AdCallback[] Callbacks) Taken()
    {
        lock (gate)
        {
            return (answers.ToArray(), callbacks.ToArray());
        }
    }

    public bool Answered(AdQuestion q, bool answer)
    {
        lock (gate)
        {
            if (host is { } h)
            {
                var frame = (int)(h.Time.FrameCount - startFrame);
                var nth = asks.Next(q, frame);
                if (last[(int)q] != answer)
                {
                    answers.Add(new AdAnswer(q, frame, nth, answer));
                    last[(int)q] = answer;
                }
            }
        }
        return answer;
    }

    public void Reported(AdReport report, double amount = 0, string text = "")
    {
        lock (gate)
        {
            if (host is { } h)
            {
                callbacks.Add(new AdCallback((int)(h.Time.FrameCount - startFrame), h.Stepping, report, amount, text));
            }
        }
    }
}
