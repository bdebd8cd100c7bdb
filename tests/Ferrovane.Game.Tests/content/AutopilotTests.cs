/*
 * Plays the missions of MissionTable.All in the simulator with the autopilot policy, and fails if
 * one is not completed with time and fuel left. Run prepares fresh services and starts one
 * simulation; the test compares its result with the scene's timer and prints the margins.
 */
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Xunit.Abstractions;

namespace Ferrovane.Game.Tests.Content;

public sealed class AutopilotTests
{
    private readonly ITestOutputHelper output;

    public AutopilotTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>
    /// New services for each run keep saved prefs from one mission out of the next.
    /// </summary>
    private static SimulationResult Run(int mission, string policy)
    {
        var services = new TestServices();
        services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        return MissionSimulator.Run(new SimulationOptions { Mission = mission, Policy = policy, TrainPosition = 0 }, services.Build());
    }

    [Fact]
    public void Every_mission_is_won_by_the_autopilot_with_the_first_train_with_time_and_fuel_to_spare()
    {
        // Losses are gathered instead of asserted at once, so one run names all the missions that
        // fail.
        var failures = new List<string>();
        var tightestTime = (Mission: 0, Left: double.MaxValue);
        var tightestFuel = (Mission: 0, Left: float.MaxValue);
        foreach (var m in MissionTable.All)
        {
            var env = ContentLibrary.Default!.Load(m.SceneIndex).Value!;
            var r = Run(m.Number, "autopilot");
            var left = env.Timer - r.GameSeconds;
            output.WriteLine($"mission {m.Number,2} (scene {m.SceneIndex}, group {m.SlotFlag,2}): {r.Outcome} ({r.Cause}) in {r.GameSeconds:0.0} s of {env.Timer} s, {left:0.0} s left, fuel {r.Fuel:0.000}, health {r.Health:0.00}, earned {r.Earnings}");
            if (r.Outcome != "completed" || left <= 0 || r.Fuel <= 0f)
            {
                failures.Add($"mission {m.Number}: {r.Outcome} ({r.Cause})");
                // A lost mission is left out of the tightest margins, which describe wins only.
                continue;
            }
            // The strict comparison keeps the earlier mission on a tie.
            if (left < tightestTime.Left)
            {
                tightestTime = (m.Number, left);
            }
            if (r.Fuel < tightestFuel.Left)
            {
                tightestFuel = (m.Number, r.Fuel);
            }
        }
        output.WriteLine($"tightest clock: mission {tightestTime.Mission} with {tightestTime.Left:0.0} s left; tightest tank: mission {tightestFuel.Mission} with {tightestFuel.Left:0.000} fuel left");
        Assert.Empty(failures);
    }
}
