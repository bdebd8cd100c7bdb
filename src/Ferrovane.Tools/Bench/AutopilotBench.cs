/*
 * Times missions played whole by the autopilot policy and turns the timings into four figures.
 * Measure runs the opening mission once on its own, then every listed mission in order, that one
 * included, adding up times, frames and completions. Run wraps one simulation in a stopwatch, and
 * all runs share the services the caller passes in.
 */
using System.Diagnostics;
using Ferrovane.Engine.Core;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Bench;

/// <summary>
/// Wall time of whole missions played headless by the careful driver, as the simulate verb plays them: the
/// first run of the process (the JIT compiling as it goes) and then every mission asked for.
/// </summary>
internal static class AutopilotBench
{
    public static readonly Goal RunGoal = Goal.Max(500);

    public static IReadOnlyList<Figure> Measure(GameServices services, IReadOnlyList<int> missions)
    {
        // The list must hold at least one mission. This run feeds only the first-run figure, so
        // its compile time stays out of the mean and the speed.
        var first = Run(services, missions[0]);
        var times = new FrameSamples(missions.Count);
        var slowest = missions[0];
        var slowestMs = 0.0;
        var completed = 0;
        var frames = 0L;
        foreach (var mission in missions)
        {
            var (ms, result) = Run(services, mission);
            if (ms >= slowestMs)
            {
                (slowest, slowestMs) = (mission, ms);
            }
            times.Add(ms);
            frames += result.Frames;
            completed += result.Outcome == "completed" ? 1 : 0;
        }
        // Counts 60 frames to a game second: 18000 frames are 300 s, and played in 1.5 s of wall
        // time they give 200x realtime.
        var gameSeconds = frames / 60.0;
        var wallSeconds = times.Mean() * times.Count / 1000.0;
        return
        [
            new Figure("autopilot.first-run", first.Ms, "ms", RunGoal, $"mission {missions[0]}, cold ({first.Result.Outcome}, {first.Result.Frames} frames)"),
            new Figure("autopilot.slowest", times.Max(), "ms", RunGoal, $"mission {slowest} of {missions.Count}; {completed} completed"),
            new Figure("autopilot.mean", times.Mean(), "ms", RunGoal),
            new Figure("autopilot.speed", gameSeconds / wallSeconds, "x realtime", null, $"{frames} frames in {wallSeconds:0.00} s"),
        ];
    }

    private static (double Ms, SimulationResult Result) Run(GameServices services, int mission)
    {
        var clock = Stopwatch.StartNew();
        var result = MissionSimulator.Run(new SimulationOptions { Mission = mission, Policy = "autopilot" }, services);
        return (clock.Elapsed.TotalMilliseconds, result);
    }
}
