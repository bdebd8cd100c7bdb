using System.Globalization;

namespace Ferrovane.Tools.Bench;

/// <summary>
/// The window figures, each from its own probe process: a bare window first (clear and present only, the
/// same size and multisampling), then for every environment the driving view (frame times, phases,
/// vertices, memory, entering the mission) and the same run sampled by perf (so the main thread's time can
/// be split into the game's own code, raylib and the GL driver), and start-up to the first frame. Each
/// figure's name ends in the environment it was measured in.
/// </summary>
internal static class WindowBench
{
    /// <summary>
    /// Sets the loop count, the sample capacity and the note's text together. An odd number keeps
    /// the median equal to one of the measured times.
    /// </summary>
    public const int StartupRuns = 3;

    private static readonly Goal FpsGoal = Goal.Min(60);
    private static readonly Goal P99Goal = Goal.Max(16.7);
    private static readonly Goal RatioGoal = Goal.Max(3);
    private static readonly Goal GameCpuGoal = Goal.Max(0.3);
    private static readonly Goal AllocGoal = Goal.Max(0);
    private static readonly Goal MemoryGoal = Goal.Max(200);
    private static readonly Goal EnterGoal = Goal.Max(150);
    private static readonly Goal VerticesGoal = Goal.Max(25_000);
    private static readonly Goal DrawCallsGoal = Goal.Max(100);
    private static readonly Goal StartupGoal = Goal.Max(1500);

    /// <summary>Mesa's switch that runs the GL driver on a thread of its own.</summary>
    private static readonly Dictionary<string, string> DriverThread = new() { ["mesa_glthread"] = "true" };

    /// <summary>
    /// Decided from the X11 and Wayland variables alone: either one being non-empty is enough, and
    /// no connection is opened.
    /// </summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static IReadOnlyList<Figure> Skipped(string reason) =>
    [
        Figure.Skipped("window.fps", "fps", FpsGoal, reason),
        Figure.Skipped("window.frame.p99", "ms", P99Goal, reason),
        Figure.Skipped("window.ratio", "x", RatioGoal, reason),
        Figure.Skipped("window.game-cpu", "ms/frame", GameCpuGoal, reason),
        Figure.Skipped("window.vertices", "per frame", VerticesGoal, reason),
        Figure.Skipped("window.draw-calls", "per frame", DrawCallsGoal, reason),
        Figure.Skipped("window.vertices.peak", "per frame", VerticesGoal, reason),
        Figure.Skipped("window.draw-calls.peak", "per frame", DrawCallsGoal, reason),
        Figure.Skipped("window.alloc", "B/frame", AllocGoal, reason),
        Figure.Skipped("memory.peak-rss", "MB", MemoryGoal, reason),
        Figure.Skipped("window.enter-first-frame", "ms", EnterGoal, reason),
        Figure.Skipped("startup.first-frame", "ms", StartupGoal, reason),
    ];

    /// <summary>The environment (or screen) a scene's figures are named after: "city" for "mission.city".</summary>
    public static string Place(BenchScene scene) => scene.Name.StartsWith("mission.", StringComparison.Ordinal) ? scene.Name["mission.".Length..] : scene.Name;

    /// <summary>Every window figure; each probe that could not start or failed is named in <paramref name="failures"/>.</summary>
    public static IReadOnlyList<Figure> Measure(IReadOnlyList<BenchScene> scenes, double seconds, int? quality, Action<string> progress, List<string> failures, int? renderScale = null)
    {
        var time = seconds.ToString(CultureInfo.InvariantCulture);
        string[] bareArgs = ["--seconds", Math.Min(seconds, BareSeconds).ToString(CultureInfo.InvariantCulture)];
        var figures = new List<Figure>();
        foreach (var scene in scenes)
        {
            var place = Place(scene);
            var args = new List<string> { "--scene", scene.Index.ToString(CultureInfo.InvariantCulture), "--seconds", time };
            if (quality is int q)
            {
                args.AddRange(["--quality", q.ToString(CultureInfo.InvariantCulture)]);
            }
            if (renderScale is int percent)
            {
                args.AddRange(["--render-scale", percent.ToString(CultureInfo.InvariantCulture)]);
            }
            // The bare frame of a shared machine drifts within minutes: it is measured just before and just after each drive.
            progress($"window: bare window before {place}");
            var before = Probe("bare", bareArgs, failures);
            progress($"window: driving mission {scene.Mission} ({scene.Name}) for {seconds} s");
            var drive = Probe("drive", args, failures);
            progress($"window: bare window after {place}");
            var bare = BareFrame.Of(before, Probe("bare", bareArgs, failures));
            figures.Add(bare.Figure(place));
            figures.AddRange(Driving(scene, drive, bare));
            figures.AddRange(GameCpuRun(place, args, progress, failures));
            progress($"window: entering mission {scene.Mission} through the loading screen, its scene built there and built ahead");
            var atLoad = Probe("enter-at-load", args, failures);
            figures.AddRange(Entering(place, atLoad, Probe("enter", args, failures), drive));
            progress($"window: entering mission {scene.Mission} again beside the ghost of its record run");
            figures.AddRange(BesideGhost(place, Probe("enter-ghost", args, failures)));
        }
        progress("window: start-up");
        figures.Add(Startup(failures));
        return figures;
    }

    /// <summary>Seconds a bare window is measured for (after its warm-up): its frames are many and alike.</summary>
    private const double BareSeconds = 3;

    private static ProbeResult Probe(string kind, IEnumerable<string> args, List<string> failures, IReadOnlyDictionary<string, string>? environment = null, string? dataDir = null, (string Program, IReadOnlyList<string> Args)? wrapper = null)
    {
        var r = ProbeLauncher.Run(kind, args, environment, dataDir, wrapper);
        if (r.Failure != null)
        {
            failures.Add(r.Failure);
        }
        return r;
    }

    private static IEnumerable<Figure> Driving(BenchScene scene, ProbeResult r, BareFrame bare)
    {
        var place = Place(scene);
        if (r.Failure != null)
        {
            return Skipped(r.Failure).Where(f => f.Name is not "startup.first-frame" and not "window.game-cpu" and not "window.enter-first-frame").Select(f => f with { Name = $"{f.Name}.{place}" });
        }
        var median = r["frame_ms_median"];
        var note = $"{scene.Name} at quality {r["quality"]:0}, {Scale(r)}, {Samples(r)}, {r["frames"]:0} frames, {r["steps_per_frame"]:0.00} logic steps per frame";
        var ended = r["mission_ended"] > 0 ? "; the mission ended during the run" : "";
        return
        [
            new Figure($"window.fps.{place}", 1000.0 / median, "fps", FpsGoal, $"median; {note}{ended}"),
            new Figure($"window.frame.median.{place}", median, "ms"),
            new Figure($"window.frame.p95.{place}", r["frame_ms_p95"], "ms"),
            new Figure($"window.frame.p99.{place}", r["frame_ms_p99"], "ms", P99Goal, $"max {r["frame_ms_max"]:0.0} ms; {Scale(r)}"),
            SlowFrames(place, r),
            Ratio(place, median, bare),
            new Figure($"window.phase.logic.{place}", r["logic_ms_mean"], "ms/frame", null, $"cpu {r["cpu_logic_ms_mean"]:0.000}"),
            new Figure($"window.phase.draw.{place}", r["paint_ms_mean"], "ms/frame", null, $"cpu {r["cpu_paint_ms_mean"]:0.000}; scene, UI and overlays with the driver's work inline"),
            new Figure($"window.phase.present.{place}", r["present_ms_mean"], "ms/frame", null,
                $"cpu {r["cpu_present_ms_mean"]:0.000}; the other threads (a software renderer's filling them) {r["cpu_process_ms_per_frame"] - r["cpu_main_ms_per_frame"]:0.00} ms of CPU a frame"),
            new Figure($"window.vertices.{place}", r["vertices"], "per frame", VerticesGoal, $"{r["draw_calls"]:0} draw calls; {r["meshes_drawn"]:0} mesh parts drawn, {r["meshes_culled"]:0} culled; {r["uploaded_vertices"]:0} vertices uploaded"),
            new Figure($"window.draw-calls.{place}", r["draw_calls"], "per frame", DrawCallsGoal, "the scene's, in the last measured frame"),
            new Figure($"window.vertices.peak.{place}", r["vertices_peak"], "per frame", VerticesGoal, $"the most in any measured frame, {r["vertices_peak_s"]:0.0} s into the drive{ended}"),
            new Figure($"window.draw-calls.peak.{place}", r["draw_calls_peak"], "per frame", DrawCallsGoal, $"the most in any measured frame, {r["draw_calls_peak_s"]:0.0} s into the drive{ended}"),
            new Figure($"window.alloc.{place}", r["alloc_bytes_per_frame"], "B/frame", AllocGoal, $"the whole loop; {r["alloc_draw_bytes_per_frame"]:0.###} of it in drawing and presenting"),
            new Figure($"memory.peak-rss.{place}", r["peak_rss_mb"], "MB", MemoryGoal,
                $"resident {r["rss_window_mb"]:0} MB with the window open, {r["rss_built_mb"]:0} once the mission is built (managed heap {r["managed_built_mb"]:0}), {r["rss_scene_mb"]:0} once its first frame is drawn (managed {r["managed_heap_mb"]:0}), {r["rss_drawn_mb"]:0} after the warm-up"),
        ];
    }

    /// <summary>
    /// The way from the mission's button to a moving train, part by part, with the scene built while the
    /// loading screen runs; each note gives the same part with the scene built at the load. The headline is
    /// the way a player mostly takes: the mission's button and Next go through the loading screen, which
    /// builds the scene ahead; Restart loads it directly, as the driving probe does, and stands beside it.
    /// </summary>
    private static IEnumerable<Figure> Entering(string place, ProbeResult atLoad, ProbeResult ahead, ProbeResult direct)
    {
        yield return EnterFirstFrame(place, ahead, direct);
        if (ahead.Failure != null || atLoad.Failure != null)
        {
            yield return Figure.Skipped($"window.enter.scene-step.{place}", "ms", null, ahead.Failure ?? atLoad.Failure!);
            yield break;
        }
        string Was(string key) => $"built at the load: {atLoad[key]:0} ms";
        yield return new Figure($"window.enter.loading.{place}", ahead["enter_loading_ms"], "ms", null, $"the loading screen until its load (the rule's 12 s, the advert closing at once), its longest frame {ahead["loading_frame_max_ms"]:0} ms, the step that brings it in {ahead["loading_scene_step_ms"]:0} ms; {Was("enter_loading_ms")}");
        yield return new Figure($"window.enter.scene-step.{place}", ahead["enter_scene_step_ms"], "ms", null,
            $"the step that brings the mission's scene in ({(ahead["enter_prepared"] > 0 ? "moved in, built while the bar ran" : "built there: the build ahead was not used")}); {Was("enter_scene_step_ms")}");
        yield return new Figure($"window.enter.first-frame.{place}", ahead["enter_first_frame_ms"], "ms", null, $"its first drawn frame, with what it shows uploaded while the bar ran; {Was("enter_first_frame_ms")}");
        yield return new Figure($"window.enter.driving.{place}", ahead["enter_driving_ms"], "ms", null, $"from the mission's button until the careful driver has the train moving; {Was("enter_driving_ms")}");
        yield return new Figure($"window.enter.restart.scene-step.{place}", ahead["restart_scene_step_ms"], "ms", null,
            $"Restart pressed while driving: the step that brings the scene in again ({(ahead["restart_prepared"] > 0 ? "moved in, built while the loading notice showed" : "built there: the build ahead was not used")}); {Was("restart_scene_step_ms")}");
        yield return new Figure($"window.enter.restart.first-frame.{place}", ahead["restart_first_frame_ms"], "ms", null, $"the restarted scene's first drawn frame; {Was("restart_first_frame_ms")}");
    }

    /// <summary>The way in of a mission with a record run: its ghost's track is played before the load, on the loading screen.</summary>
    private static IEnumerable<Figure> BesideGhost(string place, ProbeResult r)
    {
        if (r.Failure != null)
        {
            yield return Figure.Skipped($"window.enter.ghost.scene-step.{place}", "ms", null, r.Failure);
            yield break;
        }
        var whole = $"the record run played whole, as the load played it before: {r["ghost_whole_ms"]:0} ms";
        yield return new Figure($"window.enter.ghost.scene-step.{place}", r["enter_scene_step_ms"], "ms", null,
            $"beside a ghost: the step that brings the scene in ({(r["ghost_played_ahead"] > 0 ? "its track played on the loading screen" : "its track played at the load")}); {whole}");
        yield return new Figure($"window.enter.ghost.loading-frame.{place}", r["loading_frame_max_ms"], "ms", null, $"beside a ghost: the loading screen's longest frame, where its track's turns of 3 ms are played (the first, once the mission's own build is done, builds the ghost's scene); the step that brings the loading screen in: {r["loading_scene_step_ms"]:0} ms");
        yield return new Figure($"window.enter.ghost.first-frame.{place}", r["enter_first_frame_ms"], "ms", null, "beside a ghost: its first drawn frame");
        yield return new Figure($"window.enter.ghost.restart.{place}", r["restart_scene_step_ms"] + r["restart_first_frame_ms"], "ms", null,
            $"beside a ghost, Restart: the step that brings the scene in again ({r["restart_scene_step_ms"]:0} ms, the ghost's track kept) and its first frame");
    }

    /// <summary>The 3D share the drive ran at: fixed, or on Auto where it ended and how its frames were spread over the steps.</summary>
    private static string Scale(ProbeResult r)
    {
        if (r["render_auto"] <= 0)
        {
            return $"3D at {r["render_scale"] * 100:0} % of the window";
        }
        if (r["render_auto_held"] > 0)
        {
            return "3D on Auto, held at 100 % of the window on a software renderer";
        }
        var spread = string.Join(", ", new[] { 1000, 875, 750, 625, 500 }
            .Where(s => r[$"frames_at_scale_{s}"] > 0)
            .Select(s => $"{r[$"frames_at_scale_{s}"] / Math.Max(1, r["frames"]) * 100:0.#} % of frames at {s / 10.0:0.#} %"));
        var changes = r["render_scale_changes"];
        return $"3D on Auto, ending at {r["render_scale_end"] * 100:0.#} % of the window ({spread}; {changes:0} change{(changes == 1 ? "" : "s")} while measured)";
    }

    /// <summary>
    /// What the frames over the budget were made of, against every frame: fill (present), the main thread
    /// descheduled (draw's wall time over its CPU time), catch-up logic steps, garbage collections.
    /// </summary>
    private static Figure SlowFrames(string place, ProbeResult r)
    {
        string Phases(string p) =>
            $"logic {r[$"{p}_logic_ms"]:0.00}, draw {r[$"{p}_paint_ms"]:0.00} (cpu {r[$"{p}_paint_cpu_ms"]:0.00}), present {r[$"{p}_present_ms"]:0.00}, outside {r[$"{p}_other_ms"]:0.00} ms, {r[$"{p}_steps"]:0.00} steps";
        return new Figure($"window.frame.slow.{place}", r["slow_frames"], "frames", null,
            $"over 16.7 ms: {Phases("slow")}; every frame: {Phases("all")}; GCs {r["gc0"]:0}/{r["gc1"]:0}/{r["gc2"]:0}; process CPU {r["cpu_process_ms_per_frame"]:0.0} ms a frame");
    }

    /// <summary>
    /// From the step that brings the mission's scene in to its first drawn frame, on the slower of the ways a
    /// player takes in: the loading screen (a mission's button, Next) and Restart (its loading notice), each
    /// with the scene built ahead; the scene built at the load (the driving probe's) stands beside them.
    /// </summary>
    private static Figure EnterFirstFrame(string place, ProbeResult ahead, ProbeResult direct)
    {
        var name = $"window.enter-first-frame.{place}";
        if (ahead.Failure != null)
        {
            return Figure.Skipped(name, "ms", EnterGoal, ahead.Failure);
        }
        var loading = ahead["enter_scene_step_ms"] + ahead["enter_first_frame_ms"];
        var restart = ahead["restart_scene_step_ms"] + ahead["restart_first_frame_ms"];
        var atLoad = direct.Failure != null
            ? "built at the load: not measured"
            : $"built at the load: {direct["enter_first_frame_ms"]:0} ms (building {direct["enter_built_ms"]:0} ms, then the first frame)";
        return new Figure(name, double.IsNaN(restart) ? loading : Math.Max(loading, restart), "ms", EnterGoal,
            $"the slower way in: through the loading screen (a mission's button, Next) {loading:0} ms (the scene step {ahead["enter_scene_step_ms"]:0} + its first frame {ahead["enter_first_frame_ms"]:0}), Restart {restart:0} ms; {atLoad}");
    }

    private static string Samples(ProbeResult r) => r["samples"] > 0 ? $"{r["samples"]:0}x multisampling" : "no multisampling";

    private static Figure Ratio(string place, double median, BareFrame bare) => bare.Failure != null
        ? Figure.Skipped($"window.ratio.{place}", "x", RatioGoal, bare.Failure)
        : new Figure($"window.ratio.{place}", median / bare.Ms, "x", RatioGoal,
            $"driving frame / bare frame (medians, same window and multisampling); {median / bare.HighMs:0.00} to {median / bare.LowMs:0.00} x by the bare frame before and after the drive");

    /// <summary>
    /// The game's own CPU per drawn frame. With perf: the main thread's samples in the measured window,
    /// sorted by whose code they lay in. Without: the main thread's CPU time in the logic and draw phases
    /// with the driver on its own thread, which still counts the GL calls Mesa runs on the caller.
    /// </summary>
    private static IReadOnlyList<Figure> GameCpuRun(string place, List<string> args, Action<string> progress, List<string> failures)
    {
        if (PerfSampler.Find() is not { } perf)
        {
            progress("window: the same with the GL driver on its own thread (perf is not installed)");
            return ThreadCpuFigures(place, Probe("drive", args, failures, DriverThread));
        }
        progress("window: the same, sampled by perf");
        var folder = Directory.CreateTempSubdirectory("ferrovane-perf-").FullName;
        try
        {
            var data = Path.Combine(folder, "perf.data");
            var r = Probe("drive", args, failures, PerfSampler.Environment, null, (perf, PerfSampler.RecordArgs(data)));
            if (r.Failure != null)
            {
                return [Figure.Skipped($"window.game-cpu.{place}", "ms/frame", GameCpuGoal, r.Failure)];
            }
            var pid = (int)r["pid"];
            var shares = PerfSampler.Attribute(perf, data, pid, r["window_start_s"], r["window_end_s"]);
            File.Delete(Path.Combine(Path.GetTempPath(), $"perf-{pid}.map"));
            return shares == null
                ? [Figure.Skipped($"window.game-cpu.{place}", "ms/frame", GameCpuGoal, "perf could not read its samples")]
                : SampledFigures(place, shares, r["frames"]);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static IReadOnlyList<Figure> SampledFigures(string place, Dictionary<CodeShare, long> ns, double frames)
    {
        // Nanoseconds to milliseconds, then per frame: 120,000,000 ns over 600 frames is 120 ms /
        // 600 = 0.2 ms. The floor of 1 avoids dividing by zero when no frame was counted. The
        // lookup throws on a missing key, so the dictionary needs an entry for each share read
        // below, even if it is 0.
        double PerFrame(CodeShare s) => ns[s] / 1e6 / Math.Max(1, frames);
        var game = PerFrame(CodeShare.Game);
        var raylib = PerFrame(CodeShare.Raylib);
        return
        [
            new Figure($"window.game-cpu.{place}", game + raylib, "ms/frame", GameCpuGoal,
                $"main thread, perf samples: game code {game:0.000} + raylib {raylib:0.000}"),
            new Figure($"window.driver-cpu.{place}", PerFrame(CodeShare.Driver), "ms/frame", null,
                $"main thread in the GL driver, display and kernel; {PerFrame(CodeShare.Other):0.000} more in shared libraries (libc)"),
        ];
    }

    /// <summary>
    /// Gives no window.driver-cpu figure, because a thread's CPU time doesn't tell whose code was
    /// running.
    /// </summary>
    private static IReadOnlyList<Figure> ThreadCpuFigures(string place, ProbeResult r)
    {
        if (r.Failure != null)
        {
            return [Figure.Skipped($"window.game-cpu.{place}", "ms/frame", GameCpuGoal, r.Failure)];
        }
        return
        [
            new Figure($"window.game-cpu.{place}", r["cpu_game_ms_mean"], "ms/frame", GameCpuGoal,
                $"main-thread CPU in logic and draw, GL driver on its own thread (an upper bound); logic {r["cpu_logic_ms_mean"]:0.000}, draw {r["cpu_paint_ms_mean"]:0.000}"),
        ];
    }

    /// <summary>Median of a few starts in one data folder (the first run also makes the save).</summary>
    private static Figure Startup(List<string> failures)
    {
        var folder = Directory.CreateTempSubdirectory("ferrovane-start-").FullName;
        try
        {
            var times = new FrameSamples(StartupRuns);
            string? failure = null;
            for (var i = 0; i < StartupRuns; i++)
            {
                var r = Probe("startup", [], failures, null, folder);
                failure ??= r.Failure ?? (double.IsNaN(r.FirstFrameMs) ? "no first frame was reported" : null);
                times.Add(r.FirstFrameMs);
            }
            if (failure != null)
            {
                return Figure.Skipped("startup.first-frame", "ms", StartupGoal, failure);
            }
            return new Figure("startup.first-frame", times.Median(), "ms", StartupGoal,
                $"process start to the first drawn frame of scene 0; median of {StartupRuns}, {times.Percentile(0):0}..{times.Max():0} ms");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
