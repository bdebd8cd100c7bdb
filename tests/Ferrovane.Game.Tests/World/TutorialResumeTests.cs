/*
 * Checks that a tutorial broken off in one mission picks up in a later one from the records in the
 * preferences store. The theory writes a partial record by hand before the scene is built, while
 * the fact plays a first mission and builds a second fixture on the same TestServices. Both wait
 * 31 frames for the first hand, play the remaining actions in order and give the praise 120 frames
 * to end before they expect the full record.
 */
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class TutorialResumeTests
{
    private static readonly string[] Order = { "engine on", "engine off", "camera", "brake", "horn", "speed", "turn" };

    /// <summary>
    /// The speed step leaves no record, so a mission left after horn or after speed has the same
    /// store and resumes at the speed slider in both cases.
    /// </summary>
    public static TheoryData<string, bool, string, string, int> Interruptions => new()
    {
        // Stored records, engine running at resume, hand then shown, label then animating, first action still needed.
        { "", false, "EngineOnHand", "EngineOnMsg", 0 },
        { "2", false, "EngineOnHand", "EngineOnMsg", 0 },
        { "2", true, "EngineOffHand", "EngineOffMsg", 1 },
        { "2,3", false, "CamHand", "CamMsg", 2 },
        { "2,3,4", false, "BrakeHand", "BrakeMsg", 3 },
        { "2,3,4,5", false, "HornHand", "HornMsg", 4 },
        { "2,3,4,5,6", false, "SpeedSliderHand", "", 5 },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_later_mission_resumes_at_the_first_step_not_yet_recorded_and_can_finish(string stored, bool engineRunning, string hand, string label, int next)
    {
        LaunchState.Reset();
        var services = new TestServices();
        // The zero-length case is caught first because Split would return one blank entry, on
        // which int.Parse throws.
        var values = stored.Length == 0 ? Array.Empty<int>() : stored.Split(',').Select(int.Parse).ToArray();
        for (var i = 0; i < values.Length; i++)
        {
            services.Prefs.SetInt(TutorialFixture.Keys[i], values[i]);
        }
        // Set after Reset and before the first frame, so the tutorial finds the engine state in
        // place when it picks its step.
        GameplayManager.Engine_Start = engineRunning;
        var f = TutorialFixture.Build(services);
        f.Host.Step(30);
        Assert.Equal("", f.Hands);
        f.Host.Step(1);
        Assert.Equal((hand, label), (f.Hands, f.Animating));

        var actions = Order.Skip(next).ToList();
        if (stored == "2" && !engineRunning)
        {
            // The engine-off control appears only with the engine running: the engine-on press comes first again.
            actions.Insert(0, "engine on");
        }
        foreach (var action in actions)
        {
            f.Do(action);
        }
        f.Host.Step(120);
        Assert.Equal(("", "2,3,4,5,6,1"), (f.Hands, f.StoredKeys));
    }

    [Fact]
    public void A_tutorial_stopped_after_the_engine_off_step_is_finished_in_the_next_mission()
    {
        LaunchState.Reset();
        var services = new TestServices();
        var first = TutorialFixture.Build(services);
        first.Host.Step(31);
        first.Do("engine on");
        first.Do("engine off");
        // Camera is the step waiting here, so the horn press is refused and its key stays 0.
        first.Do("horn");
        Assert.Equal(("CamHand", "2,3,0,0,0,0"), (first.Hands, first.StoredKeys));

        // The player leaves the mission; the next driving scene starts over with the same store.
        var next = TutorialFixture.Build(services);
        next.Host.Step(31);
        Assert.Equal("hands[CamHand] labels[CamMsg] keys[2,3,0,0,0,0] praise[False]", next.State);
        // The engine steps are already recorded, so this press must not move the tutorial off the
        // camera step.
        next.Do("engine on");
        Assert.Equal("CamHand", next.Hands);
        foreach (var action in Order.Skip(2))
        {
            next.Do(action);
        }
        next.Host.Step(120);
        Assert.Equal(("", "2,3,4,5,6,1"), (next.Hands, next.StoredKeys));
    }
}
