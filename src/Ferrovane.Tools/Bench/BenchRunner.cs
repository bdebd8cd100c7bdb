/*
 * Runs a benchmark from its options to an exit code. Run passes a probe process straight to the
 * window host; otherwise it measures headless in this process first and then, if asked for and a
 * display exists, in the window. One list of figures goes through all the steps: Print adds to it
 * and writes each line, and Summarise counts it at the end, so a figure that bypasses Print is
 * missing from the totals. Scenes or missions that cannot be played become skipped figures and the
 * run goes on.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.Services.Settings;
using Ferrovane.Tools;
using Ferrovane.Tools.Headless;

namespace Ferrovane.Tools.Bench;

/// <summary>
/// The bench verb: headless frame steps of every scene kind (time and allocation), whole autopilot missions,
/// then the window figures from probe processes. Prints one line per figure on standard output; progress
/// goes to standard error. Every run plays in fresh temporary data folders, never in the player's save.
/// </summary>
public static class BenchRunner
{
    public static readonly Goal FrameGoal = Goal.Max(20);
    public static readonly Goal AllocGoal = Goal.Max(0);

    /// <summary>The exit code of a run in which a window probe could not start or failed.</summary>
    public const int ProbeFailedExitCode = 1;

    /// <summary>
    /// Returns 0 even when goals are missed; failed window probes give ProbeFailedExitCode, and a
    /// probe process returns what the host gives it.
    /// </summary>
    public static int Run(AppOptions app, BenchOptions bench, IWindowHost host)
    {
        // Comes before anything is printed or loaded: a probe's standard output is read by the
        // bench that started it, and that bench's busy threads are already running beside it.
        if (bench.Probe != null)
        {
            return host.RunProbe(app, bench);
        }
        Console.Out.WriteLine(MachineInfo.Describe());
        // Held until Run returns, so the threads load the headless and the window figures alike.
        using var load = BusyLoad.Start(bench.Load);
        Console.Out.WriteLine(load.Threads > 0 ? $"load: {load.Threads} busy threads beside the game for the whole run" : "load: none added");
        var figures = new List<Figure>();
        Headless(app, bench, figures);
        if (bench.HeadlessOnly)
        {
            return Summarise(figures, []);
        }
        if (!WindowBench.HasDisplay)
        {
            Print(figures, WindowBench.Skipped("no display; run under xvfb-run -s \"-screen 0 1280x720x24\""));
            return Summarise(figures, []);
        }
        // Without a chosen scene, only the four mission scenes, one per environment, are drawn in
        // the window; the menus are measured headless only.
        IReadOnlyList<BenchScene> scenes = bench.Scene is int i ? [BenchScene.Of(i)] : BenchScene.All.Where(s => s.IsMission).ToList();
        var failures = new List<string>();
        // Print goes through the figures before Summarise reads the failures.
        Print(figures, WindowBench.Measure(scenes, bench.Seconds, bench.Quality, Progress, failures, bench.RenderScale));
        return Summarise(figures, failures);
    }

    /// <summary>The headless figures.</summary>
    private static void Headless(AppOptions app, BenchOptions bench, List<Figure> figures)
    {
        var folder = Directory.CreateTempSubdirectory("ferrovane-bench-").FullName;
        try
        {
            var log = new ConsoleLog(app.Verbose);
            // The log goes to its file as in the game's window, so lines logged while driving are counted too.
            var options = new BootstrapOptions { DataDir = folder, Args = app.SettingArgs, InlineDispatch = true, AutoPlayAds = true, PushPollInterval = TimeSpan.Zero, LogToFile = true };
            // Disposed at the end of the try block, so the session is closed before the finally
            // block deletes the folder it writes to.
            using var session = ServiceBootstrap.Create(options, new HeadlessPlatform(log), log);
            Scenes(session.Services, bench, figures);
            Progress("autopilot: whole missions");
            var missions = bench.Mission is int m ? [m] : Enumerable.Range(1, MissionTable.Count).ToArray();
            try
            {
                Print(figures, AutopilotBench.Measure(session.Services, missions));
            }
            catch (InvalidOperationException e)
            {
                // The scene figures are already in the list, so a mission that cannot be played
                // costs only this figure, with the message as its note.
                Print(figures, [Figure.Skipped("autopilot.slowest", "ms", AutopilotBench.RunGoal, e.Message)]);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Every scene shares the one set of services, and so the same data folder.
    /// </summary>
    private static void Scenes(GameServices services, BenchOptions bench, List<Figure> figures)
    {
        var scenes = bench.Scene is int only ? [BenchScene.Of(only)] : BenchScene.All;
        foreach (var scene in scenes)
        {
            Progress($"headless: {scene.Name} (scene {scene.Index}), {bench.Frames} frames");
            SceneMeasure m;
            // Only these two exceptions mean a scene that cannot be played; others end the bench.
            try
            {
                m = HeadlessBench.Measure(scene, services, bench.Frames);
            }
            catch (Exception e) when (e is InvalidOperationException or SceneBuildException)
            {
                // Both figures are entered as skipped, so the summary counts two goals not
                // measured instead of losing them.
                Print(figures, [Figure.Skipped("frame." + scene.Name, "us/frame", FrameGoal, e.Message), Figure.Skipped("alloc." + scene.Name, "B/frame", AllocGoal, e.Message)]);
                continue;
            }
            var again = m.Restarts > 0 ? $", started again {m.Restarts}x" : "";
            // The rate is the mean turned round: 12.5 us a frame gives 1e6 / 12.5 = 80000
            // frames/s.
            Print(figures,
            [
                new Figure("frame." + scene.Name, m.MeanMicroseconds, "us/frame", FrameGoal, $"{1e6 / m.MeanMicroseconds:0} frames/s; p99 {m.P99Microseconds:0.0} us{again}"),
                new Figure("alloc." + scene.Name, m.BytesPerFrame, "B/frame", AllocGoal, $"over {m.Frames} frames; {m.LogLinesPerFrame:0.###} log lines per frame to ferrovane.log"),
            ]);
        }
    }

    private static void Print(List<Figure> figures, IEnumerable<Figure> more)
    {
        foreach (var f in more)
        {
            figures.Add(f);
            Console.Out.WriteLine(f.Format());
        }
    }

    /// <summary>The goals held and missed; a window probe that could not start or failed makes the run fail, naming each.</summary>
    private static int Summarise(List<Figure> figures, IReadOnlyList<string> probeFailures)
    {
        // Passes has three states, hence the comparisons with true and false. Against a goal of at
        // most 20, values of 18, 25 and NaN count as one held, one missed and one not measured; a
        // figure without a goal enters none of the counts.
        var held = figures.Count(f => f.Passes == true);
        var missed = figures.Where(f => f.Passes == false).Select(f => f.Name).ToList();
        var skipped = figures.Count(f => f.Goal != null && !f.Measured);
        var text = missed.Count == 0 ? "none missed" : "missed: " + string.Join(", ", missed);
        Console.Out.WriteLine($"goals: {held} held, {missed.Count} missed, {skipped} not measured; {text}");
        foreach (var failure in probeFailures)
        {
            Console.Error.WriteLine($"bench: {failure}");
        }
        if (probeFailures.Count > 0)
        {
            Console.Error.WriteLine($"bench: {probeFailures.Count} window probe(s) failed, so their figures are missing");
            return ProbeFailedExitCode;
        }
        return 0;
    }

    private static void Progress(string line) => Console.Error.WriteLine(line);
}
