using System.Collections.Concurrent;

namespace Ferrovane.Desktop.Platform;

/// <summary>
/// Short notices, shown one after another for <see cref="Duration"/> seconds each. Any thread may add
/// one; the window advances and draws them on its own thread. A flood cannot pile up: at most
/// <see cref="MaxWaiting"/> wait, and the oldest give way and are counted in one notice of their own.
/// </summary>
public sealed class ToastQueue
{
    public const float Duration = 3.5f;
    public const int MaxWaiting = 8;
    private const float Fade = 0.25f;

    private readonly ConcurrentQueue<string> waiting = new();
    private float shownFor;
    private int droppedUntold;

    /// <summary>The notice on screen now, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>How opaque the current notice is (fading in and out at its ends).</summary>
    public float Opacity => Current == null ? 0f : Math.Clamp(Math.Min(shownFor, Duration - shownFor) / Fade, 0f, 1f);

    public int Waiting => waiting.Count;

    /// <summary>Notices that gave way to newer ones since the start.</summary>
    public int Dropped { get; private set; }

    public void Enqueue(string text)
    {
        waiting.Enqueue(text);
        while (waiting.Count > MaxWaiting && waiting.TryDequeue(out _))
        {
            Interlocked.Increment(ref droppedUntold);
        }
    }

    /// <summary>Moves the clock on by real seconds: the current notice ends after its time and the next one starts.</summary>
    public void Advance(float seconds)
    {
        if (Current != null)
        {
            shownFor += Math.Max(0f, seconds);
            if (shownFor < Duration)
            {
                return;
            }
            Current = null;
        }
        var dropped = Interlocked.Exchange(ref droppedUntold, 0);
        Dropped += dropped;
        Current = dropped > 0 ? $"{dropped} older notice(s) were not shown" : waiting.TryDequeue(out var next) ? next : null;
        shownFor = 0f;
    }
}
