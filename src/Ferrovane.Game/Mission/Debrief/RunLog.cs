namespace Ferrovane.Game.Mission.Debrief;

/// <summary>
/// The samples of one run in a buffer laid out once. When it fills, every other sample is dropped and
/// samples are taken half as often, so a run of any length fits and recording never allocates.
/// </summary>
public sealed class RunLog
{
    private readonly RunSample[] samples;
    private float sinceLast;

    public RunLog(int capacity, float interval)
    {
        if (capacity < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), "a run log needs room for two samples at least");
        }
        samples = new RunSample[capacity];
        Interval = interval;
    }

    public int Count { get; private set; }

    /// <summary>Seconds of game time between samples; doubles each time the buffer fills.</summary>
    public float Interval { get; private set; }

    public RunSample this[int index] => index >= 0 && index < Count ? samples[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The flags seen since the last sample are kept, so a short zone between two samples still shows.</summary>
    public RunFlags Pending { get; private set; }

    /// <summary>Takes a sample when its interval has passed (and always the first); the flags of the frames between are merged into it.</summary>
    public bool Offer(float deltaTime, RunSample sample)
    {
        Pending |= sample.Flags;
        sinceLast += deltaTime;
        if (Count > 0 && sinceLast < Interval)
        {
            return false;
        }
        if (Count == samples.Length)
        {
            Halve();
        }
        samples[Count++] = sample with { Flags = Pending };
        Pending = RunFlags.None;
        sinceLast = 0f;
        return true;
    }

    /// <summary>Takes this sample now, whatever the interval: the run's last moment.</summary>
    public void Close(RunSample sample)
    {
        if (Count == samples.Length)
        {
            Halve();
        }
        samples[Count++] = sample with { Flags = Pending | sample.Flags };
        Pending = RunFlags.None;
    }

    private void Halve()
    {
        var kept = 0;
        for (var i = 0; i < Count; i += 2)
        {
            var flags = samples[i].Flags | (i + 1 < Count ? samples[i + 1].Flags : RunFlags.None);
            samples[kept++] = samples[i] with { Flags = flags };
        }
        Count = kept;
        Interval *= 2f;
    }
}
