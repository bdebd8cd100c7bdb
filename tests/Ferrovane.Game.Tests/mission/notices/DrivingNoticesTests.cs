/*
 * Runs real missions under a chosen driving policy and compares what the HUD shows with the state
 * of the game. Driven starts a mission and sets its policy; run.Drive then steps up to a frame
 * limit and calls the test's function as it goes, which gathers evidence and returns true to stop.
 * The assertions after the drive judge what was gathered. Game state such as Manager.failed is
 * static, so the tests read it, and in one case set it, without going through the run.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Mission.Notices;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Mission.Notices;

/// <summary>What the HUD says while driving, checked along real routes against the track flags and the switches.</summary>
public class DrivingNoticesTests
{
    /// <summary>
    /// The three missions each take the wrong branch, which must end at a barrier or at buffer
    /// stops; the two set different flags, so both are watched throughout.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(27)]
    public void After_the_wrong_branch_the_strip_counts_down_to_the_barrier(int mission)
    {
        var run = Driven(mission, DrivingPolicies.Create("wrong-branch"));
        var strip = StripOf(run);
        var distances = new List<float>();
        run.Drive(60 * 240, () =>
        {
            // Frames with a failure flag up are left out, so the last distance kept is the one
            // shown just before the hit.
            if (strip.OffRoute && !Manager.failed && !Manager.laevelfailedNR)
            {
                distances.Add(strip.DeadEndAhead);
                Assert.True(strip.OffRouteNote!.ActiveSelf, "off the route without saying so");
            }
            return Manager.failed || Manager.laevelfailedNR;
        });
        Assert.True(Manager.failed || Manager.laevelfailedNR, "the wrong branch never led to a barrier");
        // More than 30 frames is over half a second off the route, enough to show a countdown and
        // not a single flicker.
        Assert.True(distances.Count > 30, $"off the route for only {distances.Count} frames before the barrier");
        // A negative distance would mean that the strip has no dead end ahead, so zero is the
        // lowest value allowed.
        Assert.All(distances, d => Assert.True(d >= 0f, "the strip lost the barrier ahead"));
        Assert.True(distances[^1] < 20f, $"the strip still put the barrier {distances[^1]} m ahead when it was hit");
        var slot = strip.Slots[RouteStrip.DeadEndSlot];
        Assert.Contains(slot.Name.Text, new[] { "Barrier", "Buffer stops" });
        // Off the route the ordinary stops no longer lie ahead, and -1 marks each of their entries
        // as empty.
        Assert.All(strip.Ahead, a => Assert.Equal(-1f, a));
    }

    [Fact]
    public void On_the_route_the_strip_shows_no_barrier()
    {
        var run = Driven(1, DrivingPolicies.Create("autopilot"));
        var strip = StripOf(run);
        var offFrames = 0;
        run.Drive(60 * 200, () =>
        {
            // The conditional covers the whole "or": a frame counts once if the strip is off the
            // route, shows the dead-end slot, or both.
            offFrames += strip.OffRoute || strip.Slots[RouteStrip.DeadEndSlot].Root.ActiveSelf ? 1 : 0;
            return run.View.Controller.CompletePanel.ActiveInHierarchy;
        });
        // Completion is checked first, because a count of zero says little about a run that never
        // got through its junctions.
        Assert.True(run.View.Controller.CompletePanel.ActiveInHierarchy, "the mission did not complete");
        Assert.Equal(0, offFrames);
    }

    [Theory]
    [InlineData(1, "autopilot")]
    [InlineData(7, "autopilot")]
    [InlineData(7, "wrong-branch")]
    public void The_junction_prompt_names_the_route_and_asks_for_the_lever_only_when_the_switch_is_wrong(int mission, string policy)
    {
        var run = Driven(mission, DrivingPolicies.Create(policy));
        var strip = StripOf(run);
        var prompt = run.Host.Scene.FindComponents<JunctionPrompt>().Single();
        var shown = 0;
        var asked = 0;
        run.Drive(60 * 240, () =>
        {
            var m = strip.NextJunction;
            // NextJunction is null when no junction lies ahead, and there is then no expected
            // wording to compare.
            if (prompt.Panel.ActiveSelf && m != null)
            {
                shown++;
                asked += prompt.MustAct ? 1 : 0;
                // The route decides before the side does: without TakeBranch the text is Straight
                // whatever Side says. With it, "Rights" gives TurnsRight and any other side
                // TurnsLeft.
                var way = !m.TakeBranch ? JunctionPrompt.Straight : m.Side == "Rights" ? JunctionPrompt.TurnsRight : JunctionPrompt.TurnsLeft;
                Assert.Equal(way, prompt.Way.Text);
                // Checked in both directions: a needed lever must be asked for, and a switch that
                // lies right must show the NoAction text.
                Assert.Equal(prompt.MustAct, prompt.Action.Text != JunctionPrompt.NoAction);
            }
            // Either outcome ends the drive, since the wrong-branch policy is expected to fail
            // where the autopilot completes.
            return Manager.failed || Manager.laevelfailedNR || run.View.Controller.CompletePanel.ActiveInHierarchy;
        });
        Assert.True(shown > 60, "the prompt never showed ahead of a junction");
        if (policy == "autopilot")
        {
            Assert.True(run.View.Controller.CompletePanel.ActiveInHierarchy, "the autopilot did not complete the mission");
        }
        else
        {
            // The wrong-branch driver sets the switch against the route, so the prompt must have asked.
            Assert.True(asked > 0, "the prompt never asked for the lever while the switch lay the wrong way");
        }
    }

    [Fact]
    public void A_speeder_is_warned_before_the_limit_and_the_speed_flashes_while_over_it()
    {
        var run = Driven(1, DrivingPolicies.Create("speeder"));
        var strip = StripOf(run);
        var warning = run.Host.Scene.FindComponents<LimitWarning>().Single();
        var states = new List<LimitWarningState>();
        var overColours = new HashSet<Rgba>();
        run.Drive(60 * 60, () =>
        {
            // Only changes of state are stored, so the list reads as the order of states and not
            // as one entry a frame.
            if (states.Count == 0 || states[^1] != warning.State)
            {
                states.Add(warning.State);
            }
            // The zone flag is raised before the frame steps; the speed is the one published during the frame.
            Assert.True(warning.State != LimitWarningState.Over || Manager.speedslow, "over a limit outside its zone");
            // The notice ahead belongs to the approach alone: it must be gone again once the state
            // turns to Over.
            Assert.Equal(warning.State == LimitWarningState.Approaching, warning.AheadNotice.ActiveSelf);
            if (warning.State == LimitWarningState.Over)
            {
                overColours.Add(run.View.Controller.SpeedText.Color);
            }
            // The set keeps distinct colours, so a second entry proves that the speed text changed
            // colour while over the limit, and the drive can stop there.
            return Manager.speedslow && overColours.Count > 1;
        });
        var approach = states.IndexOf(LimitWarningState.Approaching);
        var over = states.IndexOf(LimitWarningState.Over);
        // IndexOf gives the first position, or -1 if the state was never seen. Requiring approach
        // to be at least 0 and over to be greater rejects a missing state as well as a wrong
        // order.
        Assert.True(approach >= 0 && over > approach, "states seen: " + string.Join(", ", states));
        Assert.Equal(2, overColours.Count);
    }

    [Fact]
    public void A_standing_train_boards_for_eight_seconds_at_the_first_station()
    {
        // Nobody drives: the train stands at the station it starts from, engine off.
        var run = Driven(1, DrivenMission.Nobody);
        var strip = StripOf(run);
        var notice = run.Host.Scene.FindComponents<StopNotice>().Single();
        var texts = new List<string>();
        var frames = 0;
        // Twelve seconds leave room after the eight of boarding for the all-aboard text to appear.
        // The function returns false throughout, so the full 720 frames are run.
        run.Drive(60 * 12, () =>
        {
            // The intro hides the HUD for its first seconds, but the passengers board all the same.
            frames += notice.Panel.ActiveSelf && notice.Text.Text.StartsWith("Boarding", StringComparison.Ordinal) ? 1 : 0;
            // A text is added only when it differs from the last one, which turns 60 equal frames
            // into one entry.
            if (notice.Panel.ActiveSelf && (texts.Count == 0 || texts[^1] != notice.Text.Text))
            {
                texts.Add(notice.Text.Text);
            }
            return false;
        });
        // Builds "Boarding, 8 s" down to "Boarding, 1 s" and then the aboard text, so a skipped or
        // repeated second fails the comparison.
        var expected = Enumerable.Range(1, 8).Reverse().Select(s => $"Boarding, {s} s").Append(StopNotice.Aboard);
        Assert.Equal(expected, texts);
        Assert.Equal(0f, notice.Countdown.FillAmount);
        // Eight seconds of standing: the 480th standing frame already says all aboard.
        Assert.Equal((60 * (int)StopNotice.BoardingSeconds) - 1, frames);
    }

    [Fact]
    public void The_drop_off_says_it_brakes_then_counts_the_passengers_off()
    {
        var run = Driven(2, DrivingPolicies.Create("autopilot"));
        var strip = StripOf(run);
        var notice = run.Host.Scene.FindComponents<StopNotice>().Single();
        var texts = new List<string>();
        var leavingFrames = 0;
        run.Drive(60 * 240, () =>
        {
            // The autopilot slows through stations without stopping: what it is told of them is not the drop-off's.
            if (notice.Panel.ActiveInHierarchy && !notice.Text.Text.StartsWith("Boarding", StringComparison.Ordinal) && notice.Text.Text is not StopNotice.Aboard and not StopNotice.Missed
                && (texts.Count == 0 || texts[^1] != notice.Text.Text))
            {
                texts.Add(notice.Text.Text);
            }
            // Counted whether or not the drop-off view hides the HUD meanwhile: the countdown keeps time.
            leavingFrames += notice.Panel.ActiveSelf && notice.Text.Text == StopNotice.Leaving ? 1 : 0;
            return run.View.Controller.CompletePanel.ActiveInHierarchy;
        });
        // Only the first three texts are fixed; whatever the notice says later in the mission does
        // not matter here.
        Assert.Equal(new[] { StopNotice.Braking, StopNotice.Leaving, StopNotice.DriveOn }, texts.Take(3));
        // The passengers leave for exactly the time the drop-off view holds the train, 4 s at 60 frames a second.
        Assert.Equal(240, leavingFrames);
    }

    /// <summary>Braking for the drop-off, and what else holds: the notice says so only while the train is not failing.</summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("health out", false)]
    [InlineData("barrier", false)]
    [InlineData("buffer stops", false)]
    [InlineData("fuel out", false)]
    [InlineData("time up", false)]
    public void A_stop_notice_shows_only_while_the_train_is_not_failing(string failing, bool shown)
    {
        var run = Driven(2, DrivingPolicies.Create("autopilot"));
        var notice = run.Host.Scene.FindComponents<StopNotice>().Single();
        run.Host.Step(60);
        // Raising the flag by hand puts the train in the braking phase without driving it to the
        // drop-off.
        Manager.DropStays = true;
        // "nothing" matches no case on purpose: with only DropStays set, it is the control that
        // proves the notice would otherwise show.
        switch (failing)
        {
            case "health out": notice.Health.FillAmount = HealthRule.EmptyHold; break;
            case "barrier": Manager.failed = true; break;
            case "buffer stops": Manager.laevelfailedNR = true; break;
            case "fuel out": GameplayManager.levelfail = true; break;
            case "time up": GameplayManager.TimesUp = true; break;
        }

        // The notice answers to the changed state when it is next updated, so one step must pass
        // before it is read.
        run.Host.Step();

        Assert.Equal(shown, notice.Panel.ActiveSelf);
        if (shown)
        {
            Assert.Equal(StopNotice.Braking, notice.Text.Text);
        }
    }

    /// <summary>
    /// Part seconds round up: 7.99 still reads 8, exactly 7.0 reads 7, and 0.01 reads 1, so the
    /// text does not reach zero while time is left.
    /// </summary>
    [Theory]
    [InlineData(8.0f, "Boarding, 8 s")]
    [InlineData(7.99f, "Boarding, 8 s")]
    [InlineData(7.0f, "Boarding, 7 s")]
    [InlineData(0.01f, "Boarding, 1 s")]
    public void Boarding_seconds_round_up(float left, string text) => Assert.Equal(text, StopNotice.BoardingText(left));

    /// <summary>
    /// Single makes a missing or a second strip fail here, before any check relies on it.
    /// </summary>
    private static RouteStrip StripOf(DrivenMission run) => run.Host.Scene.FindComponents<RouteStrip>().Single();

    /// <summary>
    /// The policy is set after Start, so it replaces the run's own driver from the first frame that
    /// the test drives.
    /// </summary>
    private static DrivenMission Driven(int mission, IDrivingPolicy policy)
    {
        var run = DrivenMission.Start(mission);
        run.Policy = policy;
        return run;
    }
}
