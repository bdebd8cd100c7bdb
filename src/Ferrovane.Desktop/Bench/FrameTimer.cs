using System.Diagnostics;
using Ferrovane.Tools.Bench;

namespace Ferrovane.Desktop.Bench;

/// <summary>Wall and thread-CPU time of one phase of a drawn frame, collected frame by frame in milliseconds.</summary>
internal sealed class FrameTimer
{
    private long wallStart;
    private double cpuStart;

    public FrameSamples Wall { get; } = new();
    public FrameSamples Cpu { get; } = new();

    /// <summary>Time spent this frame (ms) that must not count: the bench's own driver working between steps.</summary>
    public double ExcludedWall { get; set; }
    public double ExcludedCpu { get; set; }

    public double LastWall { get; private set; }
    public double LastCpu { get; private set; }

    public void Begin()
    {
        ExcludedWall = 0;
        ExcludedCpu = 0;
        cpuStart = ThreadCpu.Seconds();
        wallStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the phase; its times are kept as the last ones until <see cref="Record"/>.</summary>
    public void End()
    {
        LastWall = Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds - ExcludedWall;
        LastCpu = (ThreadCpu.Seconds() - cpuStart) * 1000.0 - ExcludedCpu;
    }

    /// <summary>
    /// Adds the last times to the samples. Called once the frame's allocation has been read, because the
    /// samples grow by doubling and that growth is the bench's, not the game's.
    /// </summary>
    public void Record()
    {
        Wall.Add(LastWall);
        Cpu.Add(LastCpu);
    }
}
