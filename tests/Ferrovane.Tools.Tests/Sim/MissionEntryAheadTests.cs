using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Tests.Sim;

/// <summary>
/// A mission entered through the loading screen, its scene built while the bar runs and moved in at
/// 12 s, plays exactly as one whose scene is built at the load: the same scene, entered on the same
/// frame, every object in the same place on every frame, the same ending. So does a mission restarted
/// from its panel, its scene built again while the loading notice shows.
/// </summary>
public class MissionEntryAheadTests
{
    private const int Limit = 60 * 60 * 6;

    [Theory]
    // A new player's first mission (the tutorial), then a mission of every environment, one driven off its route;
    // restarted after a first run: one that failed, one that completed, the tutorial's.
    [InlineData(1, 0, "autopilot", false, false)]
    [InlineData(14, 2, "autopilot", true, false)]
    [InlineData(25, 4, "speeder", true, false)]
    [InlineData(36, 1, "wrong-branch", true, false)]
    [InlineData(36, 1, "wrong-branch", true, true)]
    [InlineData(7, 3, "autopilot", true, true)]
    [InlineData(1, 0, "autopilot", false, true)]
    public void A_scene_built_ahead_plays_as_one_built_at_the_load(int number, int train, string policy, bool tutorialDone, bool restarted)
    {
        var atLoad = Play(number, train, policy, tutorialDone, restarted, ahead: false);
        var ahead = Play(number, train, policy, tutorialDone, restarted, ahead: true);

        Assert.Equal(atLoad.Layout, ahead.Layout);
        Assert.Equal(atLoad.EnteredAt, ahead.EnteredAt);
        Assert.Equal(atLoad.Ending, ahead.Ending);
        Assert.NotEqual("running", ahead.Ending.Outcome);
        Assert.Equal(atLoad.Places.Count, ahead.Places.Count);
        for (var i = 0; i < atLoad.Places.Count; i++)
        {
            Assert.True(atLoad.Places[i] == ahead.Places[i], $"mission {number}: frame {i * Sampled} after the load differs");
        }
        // The train built ahead drove.
        Assert.True(ahead.TopSpeed > 1f, $"mission {number}: the train's top speed was {ahead.TopSpeed}");
    }

    private const int Sampled = 5;

    private sealed record Run(string Layout, long EnteredAt, (string Outcome, string? Cause, long Frames, int Earnings) Ending, List<long> Places, float TopSpeed);

    private static Run Play(int number, int train, string policy, bool tutorialDone, bool restarted, bool ahead)
    {
        var mission = MissionTable.Get(number);
        LaunchState.Reset();
        var services = new TestServices();
        services.Prefs.SetInt(PrefKeys.TutorialEnd, tutorialDone ? 1 : 0);
        MissionChoice.Apply(mission, train);
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.PreparesAhead = ahead;
        host.LoadScene(SceneIndex.Loading);
        while (host.Scene.BuildIndex != mission.SceneIndex && host.Time.FrameCount < 2000)
        {
            host.Step();
        }
        Assert.Equal(ahead, host.LastLoadPrepared);
        if (restarted)
        {
            Restart(host, services, policy);
        }
        var entered = host.Time.FrameCount;
        var layout = Layout(host.Scene);
        var (controller, run) = Drive(host, services, policy);
        var places = new List<long>();
        var driven = 0f;
        for (var i = 0; i < Limit && RunOutcome.Of(controller).Outcome == "running"; i += Sampled)
        {
            run.Play(Sampled);
            places.Add(Places(host.Scene));
            driven = MathF.Max(driven, TrainManager.speedcheck);
        }
        var (outcome, cause) = RunOutcome.Of(controller);
        return new Run(layout, entered, (outcome, cause, host.Time.FrameCount, services.Prefs.GetInt(PrefKeys.PrizeMoneyCompleted)), places, driven);
    }

    private static (GameplayManager Controller, SimulationRun Run) Drive(GameHost host, TestServices services, string policy)
    {
        var controller = host.Scene.FindComponents<GameplayManager>().Single();
        return (controller, new SimulationRun(host, new MissionView(host, controller), DrivingPolicies.Create(policy), services.Prefs));
    }

    /// <summary>Drives a first run to its end, then presses Restart on its panel and waits for the scene to come again.</summary>
    private static void Restart(GameHost host, TestServices services, string policy)
    {
        var (controller, run) = Drive(host, services, policy);
        for (var i = 0; i < Limit && RunOutcome.Of(controller).Outcome == "running"; i++)
        {
            run.Play(1);
        }
        var first = host.Scene;
        controller.Restart();
        for (var i = 0; i < 600 && host.Scene == first; i++)
        {
            host.Step();
        }
        Assert.NotSame(first, host.Scene);
        Assert.Equal(host.PreparesAhead, host.LastLoadPrepared);
    }

    /// <summary>Every object in order with its parent, activity, components and their enabled state.</summary>
    private static string Layout(Scene scene) => string.Join("\n", scene.Objects.Select(o =>
        $"{o.Name}|{o.Tag}|{o.Transform.Parent?.GameObject.Name}|{o.ActiveSelf}|{string.Join(",", o.Components.Select(c => $"{c.GetType().Name}:{c.Enabled}"))}"));

    /// <summary>Where every object stands and whether it shows, folded into one number.</summary>
    private static long Places(Scene scene)
    {
        var hash = new HashCode();
        foreach (var o in scene.Objects)
        {
            hash.Add(o.Transform.Position);
            hash.Add(o.Transform.Rotation);
            hash.Add(o.ActiveInHierarchy);
        }
        return hash.ToHashCode();
    }
}
