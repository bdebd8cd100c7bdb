/*
 * Runs whole missions without a player and checks what the simulator reports: outcome, cause,
 * events, health, money, tutorial and records. Simulate builds a small scene from a plan,
 * registers it under the mission's own scene index, lets a named policy drive until the mission
 * ends or the frame limit comes, and prints the result as JSON. Each call has its own services, so
 * no saved preference passes from one run to the next, while the flags on Manager and
 * GameplayManager are static and can be read after the run. The last tests call the simulator
 * directly to see what it refuses.
 */
using System.Text.Json;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Xunit.Abstractions;

namespace Ferrovane.Game.Tests.Mission;

public class SimulatorTests(ITestOutputHelper output)
{
    /// <summary>
    /// The default limit is 21,600 frames, six minutes at 60 per second, and a run cut off by it is
    /// reported as "running". A caller that changes fps must scale frames too, or the limit covers
    /// a different time.
    /// </summary>
    private SimulationResult Simulate(string policy, TestMissionPlan? plan = null, bool tutorialDone = true, int frames = 60 * 60 * 6, int fps = 60, int mission = 1)
    {
        var services = new TestServices();
        if (tutorialDone)
        {
            services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
        var s = (plan ?? new TestMissionPlan()) with { SceneIndex = MissionTable.SceneOf(mission) };
        var result = MissionSimulator.Run(new SimulationOptions
        {
            Mission = mission,
            Policy = policy,
            MaxFrames = frames,
            Fps = fps,
            Registry = TestMissionScene.Registry(s, new TestMission()),
        }, services.Build());
        output.WriteLine(result.ToJson());
        return result;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(120)]
    public void The_autopilot_completes_the_route_keeping_the_limit_and_stopping_at_the_drop_off(int fps)
    {
        // Scaling the limit gives each rate the same six minutes: 10,800 frames at 30 and 43,200
        // at 120.
        var r = Simulate("autopilot", fps: fps, frames: fps * 60 * 6);
        Assert.Equal(("completed", "finish"), (r.Outcome, r.Cause));
        Assert.Equal(1f, r.Health);
        Assert.True(Manager.once, "the drop-off view ran");
        // 75 for finishing plus 100 for keeping the limit; the speeder gets the 75 alone.
        Assert.Equal(175, r.Earnings);
        Assert.Equal(175, r.CashBalance);
        Assert.Equal("Level01", r.CompletionKey);
        Assert.Equal(new[] { "E_021_Level1Completed" }, r.Events);
        Assert.Equal("done before", r.Tutorial);
        Assert.Equal((double)r.Frames / fps, r.GameSeconds, 1);
    }

    [Fact]
    public void Missions_21_to_40_are_driven_towards_the_start_of_the_track()
    {
        // The zones are in falling order because the train starts at 1060 and runs towards 0: it
        // leaves the station, meets SpeedSlow at 900 and enters Complete from its 610 end.
        var plan = new TestMissionPlan
        {
            TrainFront = 1060f,
            LeadCarIndex = 4,
            Zones = new[]
            {
                new TestZone("Station", 1000f, 1080f),
                new TestZone("SpeedSlow", 800f, 900f),
                new TestZone("DropPassenger", 700f, 740f),
                new TestZone("CompleteTrigger", 620f, 622f),
                new TestZone("Complete", 570f, 610f),
            },
        };
        var r = Simulate("autopilot", plan, mission: 21);
        Assert.Equal(("completed", "finish"), (r.Outcome, r.Cause));
        Assert.Equal(1f, r.Health);
        Assert.True(Manager.once, "the drop-off view ran");
        Assert.Equal(175, r.Earnings);
        Assert.Equal(("Level21", "D_041_Level21Completed"), (r.CompletionKey, r.Events.Single()));
    }

    [Fact]
    public void The_autopilot_takes_the_branch_when_the_route_goes_that_way()
    {
        // Branch zones are measured along the branch itself, so 76 and 84 lie beyond the Rights
        // zone at 340, not before it.
        var plan = new TestMissionPlan
        {
            TakeBranch = true,
            Zones = new[]
            {
                new TestZone("Station", 0f, 60f),
                new TestZone("Rights", 340f, 392f),
                new TestZone("CompleteTrigger", 76f, 78f, OnBranch: true),
                new TestZone("Complete", 84f, 110f, OnBranch: true),
            },
        };
        var r = Simulate("autopilot", plan);
        Assert.Equal(("completed", "finish"), (r.Outcome, r.Cause));
    }

    [Fact]
    public void The_speeder_loses_health_in_the_limit_and_earns_no_speed_reward()
    {
        var r = Simulate("speeder");
        Assert.True(r.Health < 0.75f);
        Assert.DoesNotContain("G_001_BarrierHitFailed", r.Events);
        // Whether the speeder finishes is left open, so the payment is checked only when it does.
        if (r.Outcome == "completed")
        {
            Assert.Equal(75, r.Earnings);
        }
    }

    // Each way a mission fails: its cause, its events, nothing completed and no cash. An empty tank whose
    // offer is refused (or accepted with no video to show, until the driver refuses) leaves 0.1 in it, and
    // the train drives on that for the second before the fail panel.
    [Theory]
    [InlineData("wrong-branch", "", "barrier", "G_001_BarrierHitFailed D_001_Level1Failed")]
    [InlineData("refuse-fuel", "empty tank", "fuel-refused", "G_002_FuelBaseFailed D_001_Level1Failed")]
    [InlineData("autopilot", "empty tank", "fuel-refused", "G_002_FuelBaseFailed D_001_Level1Failed")]
    [InlineData("autopilot", "short timer", "time-out", "G_003_TimeBasedFailed D_001_Level1Failed")]
    [InlineData("autopilot", "final barrier", "barrier-final", "D_001_Level1Failed")]
    public void A_mission_fails_for_its_cause_with_its_events(string policy, string plan, string cause, string events)
    {
        // A name not listed gives null, for which Simulate uses the default plan.
        var r = Simulate(policy, plan switch
        {
            "empty tank" => new TestMissionPlan { StartFuel = 0.003f },
            "short timer" => new TestMissionPlan { Timer = 25f },
            "final barrier" => new TestMissionPlan { Zones = new[] { new TestZone("LevelFails", 150f, 154f) } },
            _ => null,
        });
        Assert.Equal(("failed", cause), (r.Outcome, r.Cause));
        // Order counts as well as content: the event for the cause comes first, then the one for
        // the failed mission. The final barrier brings only the second.
        Assert.Equal(events.Split(' '), r.Events);
        Assert.Null(r.CompletionKey);
        Assert.Equal(0, r.CashBalance);
        if (plan == "empty tank")
        {
            Assert.InRange(r.Fuel, 0.09f, 0.1f);
        }
    }

    [Fact]
    public void While_the_tutorial_holds_the_train_the_clock_stands_still()
    {
        // The plan has no tutorial to pass, so it holds the train (and the clock) for good.
        var r = Simulate("autopilot", new TestMissionPlan { Timer = 20f }, tutorialDone: false, frames: 3000);
        Assert.Equal("absent", r.Tutorial);
        Assert.Equal(("running", null), (r.Outcome, r.Cause));
        Assert.DoesNotContain("G_003_TimeBasedFailed", r.Events);
        Assert.True(GameplayManager.start);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Idling_stands_until_the_clock_runs_out_once_the_tutorial_is_passed(bool tutorialDone)
    {
        // The plan has a tutorial only for the player who has not done it, so the train is
        // released in both rows, and the 20 s, or 1,200 frames, run out well inside the limit.
        var plan = new TestMissionPlan { Timer = 20f, WithTutorial = !tutorialDone };
        var r = Simulate("idle", plan, tutorialDone: tutorialDone);
        Assert.Equal(tutorialDone ? "done before" : "passed", r.Tutorial);
        Assert.Equal(("failed", "time-out"), (r.Outcome, r.Cause));
        Assert.Contains("G_003_TimeBasedFailed", r.Events);
    }

    [Fact]
    public void A_new_player_passes_the_tutorial_step_by_step_then_drives_the_mission()
    {
        var r = Simulate("autopilot", new TestMissionPlan { WithTutorial = true }, tutorialDone: false);
        Assert.Equal("passed", r.Tutorial);
        Assert.Equal(("completed", "finish"), (r.Outcome, r.Cause));
        Assert.Equal("Level01", r.CompletionKey);
    }

    [Fact]
    public void The_records_are_reported_after_the_run()
    {
        var done = Simulate("autopilot");
        Assert.Equal("completed", done.Outcome);
        Assert.True(done.Best.NewRecord);
        Assert.InRange(done.Best.Time!.Value, 1.0, done.GameSeconds);
        Assert.Equal(done.Earnings, done.Best.Earnings);
        // This run has fresh services, so the record set above is not carried over, and a failure
        // leaves no time and no earnings.
        var failed = Simulate("autopilot", new TestMissionPlan { Zones = new[] { new TestZone("LevelFails", 150f, 154f) } });
        Assert.Equal(new BestRecord(null, 0, false), failed.Best);
        using var doc = JsonDocument.Parse(done.ToJson());
        var best = doc.RootElement.GetProperty("best");
        Assert.Equal(done.Best.Time!.Value, best.GetProperty("time").GetDouble());
        Assert.True(best.GetProperty("newRecord").GetBoolean());
    }

    [Fact]
    public void The_result_is_written_as_json()
    {
        // Ten frames are too few to end the mission. The cause is then null and must still be
        // written as a JSON null, since GetProperty throws on a missing name.
        var r = Simulate("idle", frames: 10);
        using var doc = JsonDocument.Parse(r.ToJson());
        var root = doc.RootElement;
        Assert.Equal("running", root.GetProperty("outcome").GetString());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("cause").ValueKind);
        Assert.Equal(10, root.GetProperty("frames").GetInt32());
        Assert.Equal(JsonValueKind.Array, root.GetProperty("events").ValueKind);
    }

    [Theory]
    [InlineData(0, "autopilot", 60, "mission: 0")]
    [InlineData(1, "reckless", 60, "policy: \"reckless\"")]
    [InlineData(1, "idle", 0, "fps: 0")]
    public void Bad_options_are_refused_naming_what_is_wrong(int mission, string policy, int fps, string message)
    {
        // Assert.Throws accepts only this exact type, so an exception derived from
        // ArgumentException would fail the test. Each row spoils one option, and the message must
        // give its name and value.
        var e = Assert.Throws<ArgumentException>(() => MissionSimulator.Run(new SimulationOptions { Mission = mission, Policy = policy, Fps = fps }, new TestServices().Build()));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_scene_without_a_mission_controller_is_reported()
    {
        var registry = new SceneRegistry();
        // Mission 1 uses scene 4. The scene builds but holds a single empty object, so the run
        // must stop with an error naming the scene rather than step on with nothing to drive.
        registry.Register(4, new DelegateSceneBuilder((scene, _) => scene.Create("Empty")));
        var e = Assert.Throws<InvalidOperationException>(() => MissionSimulator.Run(new SimulationOptions { Mission = 1, Registry = registry }, new TestServices().Build()));
        Assert.Contains("scene 4 holds no mission controller", e.Message);
    }
}
