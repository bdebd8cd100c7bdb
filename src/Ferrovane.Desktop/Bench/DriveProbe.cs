using System.Diagnostics;
using Ferrovane.Desktop.UI;
using Ferrovane.Desktop.Window;
using Ferrovane.Engine.Core;
using Ferrovane.Tools;
using Ferrovane.Tools.Bench;
using Raylib_cs;

namespace Ferrovane.Desktop.Bench;

/// <summary>
/// Child process: plays a mission in the window with the careful driver, as the window's own loop does
/// (fixed 60 Hz steps from real time, then one draw), and reports per drawn frame the wall time, the
/// time and CPU of the logic steps, of building the draw (scene, UI, overlays) and of presenting it, the
/// managed allocation of the loop, the vertices issued, the peak resident memory, and the time from
/// entering the mission to its first drawn frame (building the scene and uploading what it shows).
/// </summary>
internal sealed class DriveProbe
{
    private const double WarmupSeconds = 2.0;

    /// <summary>A run long enough to play its mission whole stops this long after the mission ends (its end panels shown).</summary>
    private const double AfterEndSeconds = 3.0;

    private readonly FrameTimer logic = new();
    private readonly FrameTimer paint = new();
    private readonly FrameTimer present = new();
    private readonly FrameSamples frames = new();
    private readonly FrameSamples game = new();
    private readonly SlowFrames slow = new();
    private readonly int[] collections = new int[3];
    private long allocated;
    private long drawAllocated;

    /// <summary>What the frames from the mission's end on allocated (its completion's one-off work and its end panels).</summary>
    private long endAllocated;
    private long steps;
    private long vertices;
    private long peakVertices;
    private double peakVerticesAt;
    private int peakDrawCalls;
    private double peakDrawCallsAt;
    private double processCpu;
    private double mainCpuStart;
    private readonly long[] framesAtStep = new long[RenderScaler.Steps.Length];
    private double scaleSum;
    private int scaleChanges;

    public static int Run(AppOptions options, BenchScene scene, double seconds, int? quality, int? renderScale = null)
    {
        using var probe = ProbeApp.Open(options, scene.Index, false, app => SceneRun.Prepare(scene, app.Host.Services));
        ProbeReport.Write("rss_window_mb", PeakMemory.CurrentMegabytes());
        var host = probe.App.Host;
        if (quality is int level)
        {
            host.Graphics.QualityLevel = level;
        }
        if (renderScale is int percent)
        {
            host.Graphics.AutoRenderScale = false;
            host.Graphics.RenderScale = percent / 100f;
        }
        var entering = Stopwatch.StartNew();
        var run = SceneRun.Start(scene, host, () =>
        {
            ProbeReport.Write("rss_built_mb", PeakMemory.CurrentMegabytes());
            ProbeReport.Write("managed_built_mb", GC.GetTotalMemory(false) / (1024.0 * 1024.0));
            ProbeReport.Write("enter_built_ms", entering.Elapsed.TotalMilliseconds);
            DrawOnce(probe);
            ProbeReport.Write("enter_first_frame_ms", entering.Elapsed.TotalMilliseconds);
        });
        ProbeReport.Write("quality", run.Host.Graphics.QualityLevel);
        ProbeReport.Write("render_scale", run.Host.Graphics.RenderScale);
        ProbeReport.Write("render_auto", run.Host.Graphics.AutoRenderScale ? 1 : 0);
        ProbeReport.Write("render_auto_held", FrameBudget.Scales(probe.Window.SoftwareRenderer) ? 0 : 1);
        ProbeReport.Write("samples", run.Host.Graphics.Multisampling);
        ProbeReport.Write("rss_scene_mb", PeakMemory.CurrentMegabytes());
        ProbeReport.Write("managed_heap_mb", GC.GetTotalMemory(false) / (1024.0 * 1024.0));
        new DriveProbe().Measure(probe, run, seconds);
        return 0;
    }

    /// <summary>One frame of the scene as it stands, drawn and presented (the first one uploads what it shows).</summary>
    private static void DrawOnce(ProbeApp probe)
    {
        Raylib.BeginDrawing();
        probe.Window.Painter.Paint(probe.App.Host, CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Raylib.EndDrawing();
    }

    private void Measure(ProbeApp probe, SceneRun run, double seconds)
    {
        var painter = probe.Window.Painter;
        var clock = new FixedStepClock(run.Host.Time.FixedDelta);
        var graphics = run.Host.Graphics;
        // As the window does on Auto (the frames uncapped, so the budget is a 60th of a second), through the warm-up too.
        var scales = graphics.AutoRenderScale && FrameBudget.Scales(probe.Window.SoftwareRenderer);
        var scaler = scales ? new RenderScaler(RenderScaler.BudgetFor(0), false, graphics.RenderScale) : null;
        scaler?.Forget(RenderScaler.AfterLoad);
        var timer = Stopwatch.StartNew();
        var last = 0.0;
        var lastEnd = 0.0;
        var ended = false;
        var endAt = WarmupSeconds + seconds;
        while (timer.Elapsed.TotalSeconds < endAt && !Raylib.WindowShouldClose())
        {
            var now = timer.Elapsed.TotalSeconds;
            var dt = now - last;
            last = now;
            var record = now >= WarmupSeconds;
            if (record && frames.Count == 0)
            {
                ProbeReport.Write("rss_drawn_mb", PeakMemory.CurrentMegabytes());
                ProbeReport.Write("window_start_s", MonotonicSeconds());
                CountCollections(-1);
                processCpu = -Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
                mainCpuStart = ThreadCpu.Seconds();
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var layout = CanvasLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            logic.Begin();
            var due = clock.Advance(dt);
            var driverBytes = Steps(run, due);
            logic.End();
            var drawBytes = GC.GetAllocatedBytesForCurrentThread();
            paint.Begin();
            painter.Ads?.Update(dt, layout);
            probe.App.Platform.Toasts.Advance((float)dt);
            Raylib.BeginDrawing();
            painter.Paint(run.Host, layout);
            paint.End();
            present.Begin();
            Raylib.EndDrawing();
            present.End();
            drawBytes = GC.GetAllocatedBytesForCurrentThread() - drawBytes;
            var end = timer.Elapsed.TotalMilliseconds;
            if (!ended && run.Over)
            {
                ended = true;
                endAt = Math.Min(endAt, end / 1000.0 + AfterEndSeconds);
            }
            if (scaler != null)
            {
                var changed = scaler.Add(end - now * 1000.0);
                scaleChanges += changed && record ? 1 : 0;
                graphics.RenderScale = scaler.Scale;
            }
            if (record)
            {
                // Read before any sample is added: the bench's own bookkeeping is not the game's allocation.
                var frameBytes = GC.GetAllocatedBytesForCurrentThread() - bytes - driverBytes;
                allocated += frameBytes;
                endAllocated += ended ? frameBytes : 0;
                drawAllocated += drawBytes;
                logic.Record();
                paint.Record();
                present.Record();
                CountScale(graphics.RenderScale);
                frames.Add(end - lastEnd);
                slow.Add(end - lastEnd, logic, paint, present, due);
                game.Add(logic.LastCpu + paint.LastCpu);
                steps += due;
                vertices += painter.Scene.LastFrame.Vertices;
                CountPeaks(painter.Scene.LastFrame, now - WarmupSeconds);
            }
            lastEnd = end;
        }
        ProbeReport.Write("window_end_s", MonotonicSeconds());
        CountCollections(1);
        processCpu += Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        // The main thread's own share of it, so what the other threads spent (a software renderer's filling) shows.
        ProbeReport.Write("cpu_main_ms_per_frame", (ThreadCpu.Seconds() - mainCpuStart) * 1000.0 / Math.Max(1, frames.Count));
        Report(probe, ended);
    }

    /// <summary>Garbage collections of each generation in the measured window: counted out at its start, in at its end.</summary>
    private void CountCollections(int sign)
    {
        for (var g = 0; g < collections.Length; g++)
        {
            collections[g] += sign * GC.CollectionCount(g);
        }
    }

    /// <summary>The most vertices and draw calls of any recorded frame, and when into the run each came.</summary>
    private void CountPeaks(Rendering.FrameStats stats, double at)
    {
        if (stats.Vertices > peakVertices)
        {
            peakVertices = stats.Vertices;
            peakVerticesAt = at;
        }
        if (stats.DrawCalls > peakDrawCalls)
        {
            peakDrawCalls = stats.DrawCalls;
            peakDrawCallsAt = at;
        }
    }

    /// <summary>Counts a recorded frame at the 3D share it was drawn at.</summary>
    private void CountScale(float scale)
    {
        scaleSum += scale;
        for (var i = 0; i < framesAtStep.Length; i++)
        {
            if (MathF.Abs(RenderScaler.Steps[i] - scale) < 0.001f)
            {
                framesAtStep[i]++;
            }
        }
    }

    /// <summary>The clock a profiler stamps its samples with (CLOCK_MONOTONIC), so they can be matched to the measured window.</summary>
    private static double MonotonicSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Runs the due logic steps, the driver's turn before each left out of the timing; returns the driver's allocation.</summary>
    private long Steps(SceneRun run, int due)
    {
        long driverBytes = 0;
        for (var i = 0; i < due; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpu = ThreadCpu.Seconds();
            var wall = Stopwatch.GetTimestamp();
            run.BeforeStep();
            logic.ExcludedWall += Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
            logic.ExcludedCpu += (ThreadCpu.Seconds() - cpu) * 1000.0;
            driverBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            run.Step();
        }
        return driverBytes;
    }

    private void Report(ProbeApp probe, bool ended)
    {
        var n = Math.Max(1, frames.Count);
        ProbeReport.Write("pid", Environment.ProcessId);
        ProbeReport.Write("frames", frames.Count);
        ProbeReport.Write("frame_ms_median", frames.Median());
        ProbeReport.Write("frame_ms_p95", frames.Percentile(95));
        ProbeReport.Write("frame_ms_p99", frames.Percentile(99));
        ProbeReport.Write("vertices", vertices / (double)n);
        ProbeReport.Write("frame_ms_max", frames.Max());
        ProbeReport.Write("vertices_peak", peakVertices);
        ProbeReport.Write("vertices_peak_s", peakVerticesAt);
        ProbeReport.Write("draw_calls_peak", peakDrawCalls);
        ProbeReport.Write("draw_calls_peak_s", peakDrawCallsAt);
        ProbeReport.Write("steps_per_frame", steps / (double)n);
        ProbeReport.Write("logic_ms_mean", logic.Wall.Mean());
        ProbeReport.Write("paint_ms_mean", paint.Wall.Mean());
        ProbeReport.Write("present_ms_mean", present.Wall.Mean());
        ProbeReport.Write("cpu_logic_ms_mean", logic.Cpu.Mean());
        ProbeReport.Write("cpu_paint_ms_mean", paint.Cpu.Mean());
        ProbeReport.Write("cpu_present_ms_mean", present.Cpu.Mean());
        ProbeReport.Write("cpu_game_ms_mean", game.Mean());
        ProbeReport.Write("cpu_process_ms_per_frame", processCpu / n);
        ProbeReport.Write("cpu_game_ms_p99", game.Percentile(99));
        ProbeReport.Write("alloc_bytes_per_frame", allocated / (double)n);
        ProbeReport.Write("alloc_draw_bytes_per_frame", drawAllocated / (double)n);
        ProbeReport.Write("alloc_end_bytes", endAllocated);
        ProbeReport.Write("alloc_before_end_bytes", allocated - endAllocated);
        var stats = probe.Window.Painter.Scene.LastFrame;
        ProbeReport.Write("meshes_drawn", stats.MeshesDrawn);
        ProbeReport.Write("meshes_culled", stats.MeshesCulled);
        ProbeReport.Write("draw_calls", stats.DrawCalls);
        ProbeReport.Write("uploaded_vertices", probe.Window.Painter.Scene.UploadedVertices);
        ProbeReport.Write("mission_ended", ended ? 1 : 0);
        ProbeReport.Write("peak_rss_mb", PeakMemory.Megabytes());
        for (var g = 0; g < collections.Length; g++)
        {
            ProbeReport.Write($"gc{g}", collections[g]);
        }
        slow.Report();
        ProbeReport.Write("render_scale_end", probe.App.Host.Graphics.RenderScale);
        ProbeReport.Write("render_scale_mean", scaleSum / n);
        ProbeReport.Write("render_scale_changes", scaleChanges);
        for (var i = 0; i < framesAtStep.Length; i++)
        {
            ProbeReport.Write($"frames_at_scale_{RenderScaler.Steps[i] * 1000:0}", framesAtStep[i]);
        }
    }
}
