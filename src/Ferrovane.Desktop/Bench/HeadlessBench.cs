using System.Diagnostics;
using Ferrovane.Engine;

namespace Ferrovane.Desktop.Bench;

/// <summary>
/// Times the frame step of a scene and counts what it allocates, frame by frame, on this thread only. A
/// throw-away run first lets the JIT compile the hot paths at full optimisation, so the measured frames
/// are the steady ones a long session plays.
/// </summary>
internal static class HeadlessBench
{
    private const double WarmupSeconds = 0.6;
    private const int WarmupFrames = 2000;

    public static SceneMeasure Measure(BenchScene scene, GameServices services, int frames)
    {
        Warm(scene, services);
        var run = SceneRun.Start(scene, services);
        var times = new FrameSamples(frames);
        long allocated = 0;
        var restarts = 0;
        for (var i = 0; i < frames; i++)
        {
            if (run.Over)
            {
                run = SceneRun.Start(scene, services);
                restarts++;
            }
            run.BeforeStep();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            run.Step();
            var elapsed = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            times.Add(elapsed.TotalMicroseconds);
        }
        return new SceneMeasure(scene, frames, times.Mean(), times.Percentile(99), allocated / (double)frames, restarts, SceneWeight.Vertices(run.Host.Scene));
    }

    private static void Warm(BenchScene scene, GameServices services)
    {
        var run = SceneRun.Start(scene, services);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < WarmupFrames || clock.Elapsed.TotalSeconds < WarmupSeconds; i++)
        {
            if (run.Over)
            {
                run = SceneRun.Start(scene, services);
            }
            run.BeforeStep();
            run.Step();
        }
        // Methods called often enough are recompiled in the background: give that a moment to finish.
        Thread.Sleep(200);
    }
}
