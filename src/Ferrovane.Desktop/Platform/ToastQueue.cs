using System.Collections.Concurrent;

namespace Ferrovane.Desktop.Platform;

/// <summary>
/// Short notices, shown one after another for <see cref="Duration"/> seconds each. Any thread may add
/// one; the window advances and draws them on its own thread.
/// </summary>
public sealed class ToastQueue
{
    public const float Duration = 3.5f;
    private const float Fade = 0.25f;

    private readonly ConcurrentQueue<string> waiting = new();
    private float shownFor;

    /// <summary>The notice on screen now, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>How opaque the current notice is (fading in and out at its ends).</summary>
    public float Opacity => Current == null ? 0f : Math.Clamp(Math.Min(shownFor, Duration - shownFor) / Fade, 0f, 1f);

    public int Waiting => waiting.Count;

    public void Enqueue(string text) => waiting.Enqueue(text);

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
        if (waiting.TryDequeue(out var next))
        {
            Current = next;
            shownFor = 0f;
        }
    }
}
