/*
 * Shows that missions can be lost to a barrier, to drained health, to the clock and to an empty
 * tank. The barrier and health tests let MissionSimulator play missions in order under a named
 * policy until one ends with the wanted cause. The clock and fuel tests load a scene through
 * SceneFixture and step it frame by frame through a MissionView, then read the fail panel and the
 * analytics events.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Xunit.Abstractions;

namespace Ferrovane.Game.Tests.Content;

/// <summary>Every way a mission can be lost is reachable on the shipped routes.</summary>
public sealed class FailurePathTests
{
    private readonly ITestOutputHelper output;

    public FailurePathTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>
    /// Each run gets fresh services with the tutorial marked as done, so no saved progress carries
    /// over from one mission to the next.
    /// </summary>
    private static SimulationResult Simulate(int mission, string policy)
    {
        var services = new TestServices();
        services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        return MissionSimulator.Run(new SimulationOptions { Mission = mission, Policy = policy }, services.Build());
    }

    /// <summary>The first mission (in order) where the policy loses with the cause, or null.</summary>
    private (int Mission, SimulationResult Result)? FirstLostTo(string policy, string cause, IEnumerable<int> missions)
    {
        foreach (var n in missions)
        {
            // Each mission is played through before its outcome is known, so the search stops at
            // the first match. A loss to another cause does not count.
            var r = Simulate(n, policy);
            if (r.Outcome == "failed" && r.Cause == cause)
            {
                output.WriteLine($"{policy}: mission {n} lost to {cause} after {r.GameSeconds:0.0} s");
                return (n, r);
            }
        }
        return null;
    }

    [Fact]
    public void Taking_the_wrong_way_at_a_junction_hits_a_revivable_barrier_or_a_final_one()
    {
        // The two causes are told apart by the event as well: only the revivable hit may log
        // G_001_BarrierHitFailed. The two searches may end on different missions.
        var revivable = FirstLostTo("wrong-branch", "barrier", Enumerable.Range(1, 40));
        Assert.NotNull(revivable);
        Assert.Contains("G_001_BarrierHitFailed", revivable!.Value.Result.Events);
        var final = FirstLostTo("wrong-branch", "barrier-final", Enumerable.Range(1, 40));
        Assert.NotNull(final);
        Assert.DoesNotContain("G_001_BarrierHitFailed", final!.Value.Result.Events);
    }

    [Fact]
    public void Racing_through_the_speed_zones_drains_the_health()
    {
        var lost = FirstLostTo("speeder", "health", Enumerable.Range(1, 40));
        Assert.NotNull(lost);
        Assert.True(lost!.Value.Result.Health <= 0.1f);
    }

    [Fact]
    public void A_train_left_standing_with_its_engine_on_runs_out_of_time()
    {
        var (host, services) = SceneFixture.Load(SceneIndex.Snow, 1);
        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        var view = new MissionView(host, gm);
        host.Step(200);
        Assert.True(view.Click(view.EngineOn));
        var timer = ContentLibrary.Default!.Load(SceneIndex.Snow).Value!.Timer;
        // Counts 60 steps to each second of the timer and adds 120 to spare: a timer of 200 would
        // give 12,120 steps.
        host.Step((int)(timer * 60f) + 120);
        Assert.True(GameplayManager.TimesUp);
        Assert.True(gm.FailPanel.ActiveInHierarchy);
        Assert.Equal(1, services.Prefs.GetInt(PrefKeys.TimeBased));
        Assert.Contains("G_003_TimeBasedFailed", services.Analytics.Events);
    }

    [Fact]
    public void A_slow_steady_driver_on_a_long_route_runs_the_tank_dry_before_the_clock()
    {
        // The length is that of the mission's own group in its scene's file, so the choice follows
        // the content when routes change.
        var longest = MissionTable.All.OrderByDescending(m => ContentLibrary.Default!.Load(m.SceneIndex).Value!.Group(m.SlotFlag)!.Length).First();
        var (host, services) = SceneFixture.Load(longest.SceneIndex, longest.SlotFlag);
        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        var view = new MissionView(host, gm);
        var driver = new SteadyPolicy(9.5f);
        var offered = false;
        // The bound of 60 * 240 = 14,400 frames ends the loop if neither panel opens, and the
        // assertions below then fail instead of the test hanging.
        for (var f = 0; f < 60 * 240 && !gm.FailPanel.ActiveInHierarchy && !gm.CompletePanel.ActiveInHierarchy; f++)
        {
            // Read before the driver acts and kept with |=, so an offer seen in any frame still
            // counts after it has closed.
            offered |= view.FuelOffered;
            driver.Drive(host, view);
            host.Step();
        }
        output.WriteLine($"mission {longest.Number}: tank empty {offered}, clock {gm.timer:0.0} s left");
        Assert.True(offered, "the fuel offer opened for an empty tank");
        Assert.True(gm.FailPanel.ActiveInHierarchy);
        // Without this, a loss to the clock after the fuel offer would pass the panel check as
        // well.
        Assert.False(GameplayManager.TimesUp);
        Assert.Contains("G_002_FuelBaseFailed", services.Analytics.Events);
    }
}
