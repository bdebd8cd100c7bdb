using System.Diagnostics;
using System.Runtime;
using Ferrovane.Engine.Core;

namespace Ferrovane.Tools.Bench;

/// <summary>
/// Times the frame step of a scene and counts what it allocates, frame by frame, on this thread only. A
/// throw-away run first lets the JIT settle, so the measured frames are the steady ones a long session plays.
/// </summary>
internal static class HeadlessBench
{
    private static readonly TimeSpan MinWarmup = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MaxWarmup = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Stretch = TimeSpan.FromMilliseconds(400);

    public static SceneMeasure Measure(BenchScene scene, GameServices real, int frames)
    {
        var log = new CountingLog(real.Log);
        var services = log.Around(real);
        var run = Warm(scene, services, frames).Again(services);
        var times = new FrameSamples(frames);
        long allocated = 0;
        var restarts = 0;
        long lines = 0;
        for (var i = 0; i < frames; i++)
        {
            if (run.Over)
            {
                run = run.Again(services);
                restarts++;
            }
            run.BeforeStep();
            var logged = log.Lines;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            run.Step();
            var elapsed = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            lines += log.Lines - logged;
            times.Add(elapsed.TotalMicroseconds);
        }
        return new SceneMeasure(scene, frames, times.Mean(), times.Percentile(99), allocated / (double)frames, restarts, lines / (double)frames);
    }

    /// <summary>
    /// Plays the scene until the JIT has settled: no method compiled (or recompiled at a higher tier)
    /// for a whole stretch of play, after at least a second of it. Tiered compilation recompiles hot
    /// methods in the background, and only after a pause in new compilations, so a short warm-up would
    /// measure code that a longer session never runs. It also plays at least the frames to be measured:
    /// the measured run starts again from the warm one, so every place it reaches has been played once
    /// (what a session does once, such as a first call, is not a frame's cost; on a loaded machine a
    /// second of play did not reach as far as the measured frames go).
    /// </summary>
    private static SceneRun Warm(BenchScene scene, GameServices services, int frames)
    {
        var run = SceneRun.Start(scene, services);
        var clock = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        var stretchEnd = Stretch;
        var played = 0;
        while (clock.Elapsed < MaxWarmup)
        {
            if (run.Over)
            {
                run = run.Again(services);
            }
            run.BeforeStep();
            run.Step();
            played++;
            if (clock.Elapsed < stretchEnd || played < frames)
            {
                continue;
            }
            var now = JitInfo.GetCompiledMethodCount();
            if (now == compiled && clock.Elapsed >= MinWarmup)
            {
                return run;
            }
            compiled = now;
            stretchEnd = clock.Elapsed + Stretch;
        }
        return run;
    }
}
