using System.Diagnostics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Tools;
using Ferrovane.Tools.Bench;
using Raylib_cs;

namespace Ferrovane.Desktop.Bench;

/// <summary>Child process: the same window with nothing in it, each frame only cleared and presented, for the ratio of a driving frame to it.</summary>
internal static class BareProbe
{
    private const double WarmupSeconds = 1.0;

    public static int Run(AppOptions options, double seconds)
    {
        using var probe = ProbeApp.Open(options, SceneIndexNone, false);
        var sky = new SceneLook().Sky;
        var colour = new Color(sky.R, sky.G, sky.B, (byte)255);
        var frames = new FrameSamples();
        var timer = Stopwatch.StartNew();
        var lastEnd = 0.0;
        while (timer.Elapsed.TotalSeconds < WarmupSeconds + seconds && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(colour);
            Raylib.EndDrawing();
            var end = timer.Elapsed.TotalMilliseconds;
            if (end >= WarmupSeconds * 1000.0)
            {
                frames.Add(end - lastEnd);
            }
            lastEnd = end;
        }
        ProbeReport.Write("frames", frames.Count);
        ProbeReport.Write("frame_ms_median", frames.Median());
        ProbeReport.Write("frame_ms_p99", frames.Percentile(99));
        return 0;
    }

    /// <summary>The host is never stepped, so the scene it would load first does not matter.</summary>
    private const int SceneIndexNone = 0;
}
