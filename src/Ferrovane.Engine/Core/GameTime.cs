namespace Ferrovane.Engine.Core;

/// <summary>The host's clock. Nothing in the engine or the game reads the wall clock.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Length of one logic frame in real seconds (1/60 unless asked otherwise).</summary>
    public float FixedDelta { get; internal set; } = 1f / 60f;

    /// <summary>Frame time times the time scale.</summary>
    public float DeltaTime => FixedDelta * timeScale;

    public float UnscaledDeltaTime => FixedDelta;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; internal set; }

    public double UnscaledTime { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>Sets the clock as a recorded run found it, before a replay's first step, so its sums come out the same.</summary>
    public void StartAt(long frameCount, double time, double unscaledTime, float scale)
    {
        TimeScale = scale;
        FrameCount = frameCount;
        Time = time;
        UnscaledTime = unscaledTime;
    }
}
