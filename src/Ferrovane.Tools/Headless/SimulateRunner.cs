/*
 * Plays one mission without a window and turns the outcome into an exit code. A request with
 * problems stops before any session or temporary folder exists. Otherwise the run opens a session
 * whose advert events arrive on the calling thread, then either hands over to the replay check or
 * simulates the mission, prints the result and optionally records it.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.World;
using Ferrovane.Tools;
using Ferrovane.Tools.Cli;
using Ferrovane.Tools.Replay;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Headless;

/// <summary>The simulate verb: one mission played headless on real services, its result printed.</summary>
public static class SimulateRunner
{
    /// <summary>0 when the mission ran (completed, failed or still running at the frame limit); 1 when it could not.</summary>
    public static int Run(AppOptions options, SimulateRequest request, TextWriter output, SceneRegistry? registry = null)
    {
        var problems = request.Problems();
        // Each problem is printed before returning, so one run shows the caller everything to
        // correct.
        if (problems.Count > 0)
        {
            foreach (var p in problems)
            {
                Console.Error.WriteLine($"simulate: {p}");
            }
            return CommandLineApp.UsageError;
        }
        return StartGuard.Run(() =>
        {
            using var run = HeadlessSession.Start(options, inlineDispatch: true, request.KeepProgress ? SaveUse.InFolder : SaveUse.Copy);
            SimulationResult result;
            try
            {
                if (request.Replay is { } replay)
                {
                    // A replay ends here with the check's own exit code, so the summary and the
                    // recording below apply only to a fresh simulation.
                    return ReplayCheck.Run(replay, run.Services, request.Json, output, Console.Error, registry);
                }
                result = MissionSimulator.Run(request.ToOptions(registry), run.Services);
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine($"simulate: {e.Message}");
                return 1;
            }
            output.WriteLine(request.Json ? result.ToJson() : Summary(result));
            // Record gives null on success and a reason on failure; the result is already printed
            // by then, so exit code 1 can follow a complete result on the output.
            if (request.Record is { } path && ReplayCheck.Record(path, result) is { } failed)
            {
                Console.Error.WriteLine($"simulate: --record: {failed}");
                return 1;
            }
            return 0;
        });
    }

    /// <summary>One line a mission maker can read at a glance.</summary>
    public static string Summary(SimulationResult r)
    {
        var cause = r.Cause == null ? "" : $" ({r.Cause})";
        var events = r.Events.Count == 0 ? "none" : string.Join(", ", r.Events);
        // Invariant formatting keeps the decimal point in any locale: 12.34 seconds prints as
        // "12.3 s" and a health of 0.5 as "0.50".
        return FormattableString.Invariant(
            $"mission {r.Mission}, train {r.TrainPosition}, {r.Policy}: {r.Outcome}{cause} after {r.GameSeconds:0.0} s ({r.Frames} frames); earnings {r.Earnings}, cash {r.CashBalance}, health {r.Health:0.00}, fuel {r.Fuel:0.00}; tutorial {r.Tutorial}; events: {events}");
    }
}
