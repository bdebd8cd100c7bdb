using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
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
            if (strip.OffRoute && !Manager.failed && !Manager.laevelfailedNR)
            {
                distances.Add(strip.DeadEndAhead);
                Assert.True(strip.OffRouteNote!.ActiveSelf, "off the route without saying so");
            }
            return Manager.failed || Manager.laevelfailedNR;
        });
        Assert.True(Manager.failed || Manager.laevelfailedNR, "the wrong branch never led to a barrier");
        Assert.True(distances.Count > 30, $"off the route for only {distances.Count} frames before the barrier");
        Assert.All(distances, d => Assert.True(d >= 0f, "the strip lost the barrier ahead"));
        Assert.True(distances[^1] < 20f, $"the strip still put the barrier {distances[^1]} m ahead when it was hit");
        var slot = strip.Slots[RouteStrip.DeadEndSlot];
        Assert.Contains(slot.Name.Text, new[] { "Barrier", "Buffer stops" });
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
            offFrames += strip.OffRoute || strip.Slots[RouteStrip.DeadEndSlot].Root.ActiveSelf ? 1 : 0;
            return run.View.Controller.CompletePanel.ActiveInHierarchy;
        });
        Assert.True(run.View.Controller.CompletePanel.ActiveInHierarchy, "the mission did not complete");
        Assert.Equal(0, offFrames);
    }

    /// <summary>
    /// Mission 24 is where a new player met two junction messages at once, a text too long for its box and a
    /// prompt that changed at 0 m; 1 and 9 add a right-hand branch and a left-hand one. A driver who does only
    /// what the prompt says (holding the lever to the side it names) completes the mission, while the prompt
    /// is the only junction text on the HUD, fits its box and keeps its words until its junction is passed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(24)]
    public void The_junction_prompt_is_the_one_junction_message_and_following_it_keeps_the_route(int mission)
    {
        var run = Driven(mission, DrivingPolicies.Create("autopilot"));
        var strip = StripOf(run);
        var prompt = run.Host.Scene.FindComponents<JunctionPrompt>().Single();
        run.Policy = new PromptFollower(prompt);
        var words = new Dictionary<RouteMarker, string>();
        var shown = 0;
        run.Drive(60 * 300, () =>
        {
            if (prompt.Panel.ActiveSelf)
            {
                shown++;
                var m = strip.NextJunction!;
                var now = prompt.Way.Text + " / " + prompt.Action.Text;
                Assert.Equal(words.TryAdd(m, now) ? now : words[m], now);
                Assert.Null(TextFit.Misfit(prompt.Way));
                Assert.Null(TextFit.Misfit(prompt.Action));
            }
            var others = JunctionTexts(run).Where(l => l != prompt.Way && l != prompt.Action).Select(l => l.Text).ToList();
            Assert.True(others.Count == 0, "a second junction message: " + string.Join(", ", others));
            return Manager.failed || Manager.laevelfailedNR || run.View.Controller.CompletePanel.ActiveInHierarchy;
        });
        Assert.True(run.View.Controller.CompletePanel.ActiveInHierarchy, "following the prompt did not keep the route");
        Assert.Equal(strip.Route.Markers.Count(m => m.Kind == RouteMarkerKind.Junction), words.Count);
        Assert.True(shown > 60 * words.Count, "the prompt showed only briefly");
    }

    [Theory]
    [InlineData("Rights", true, JunctionPrompt.TurnsRight, JunctionPrompt.HoldRightToTurn)]
    [InlineData("Lefts", true, JunctionPrompt.TurnsLeft, JunctionPrompt.HoldLeftToTurn)]
    [InlineData("Rights", false, JunctionPrompt.Straight, JunctionPrompt.HoldLeftForStraight)]
    [InlineData("Lefts", false, JunctionPrompt.Straight, JunctionPrompt.HoldRightForStraight)]
    public void The_prompt_says_which_side_of_the_lever_keeps_the_route(string side, bool branch, string way, string action)
    {
        var m = new RouteMarker(RouteMarkerKind.Junction, null!, 0f, 10f, "Rights", "Junction") { Side = side, TakeBranch = branch };
        Assert.Equal(way, JunctionPrompt.WayText(m));
        Assert.Equal(action, JunctionPrompt.ActionText(m));
    }

    /// <summary>The HUD's active texts that speak of a junction's way, outside the route strip's own names.</summary>
    private static IEnumerable<Label> JunctionTexts(DrivenMission run)
    {
        var stripLabels = StripOf(run).GameObject.GetComponentsInChildren<Label>().ToHashSet();
        return run.View.Controller.Canvas.GetComponentsInChildren<Label>()
            .Where(l => l.GameObject.ActiveInHierarchy && !stripLabels.Contains(l) && l.Text != "Junction lever")
            .Where(l => l.Text.Contains("turn", StringComparison.OrdinalIgnoreCase) || l.Text.Contains("straight", StringComparison.OrdinalIgnoreCase)
                || l.Text.Contains("lever", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The autopilot's throttle and brake, but the lever held only as the junction prompt says.</summary>
    private sealed class PromptFollower(JunctionPrompt prompt) : IDrivingPolicy
    {
        private readonly AutopilotPolicy autopilot = new();

        public void Drive(GameHost host, MissionView view)
        {
            autopilot.Drive(host, view);
            if (view.Driving && (Manager.Rights || Manager.Lefts) && prompt.Panel.ActiveSelf)
            {
                view.HoldTurn(prompt.Action.Text.Contains("right", StringComparison.Ordinal) ? 1f : 0f);
            }
            else if (view.Driving)
            {
                view.HoldTurn(null);
            }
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
            if (states.Count == 0 || states[^1] != warning.State)
            {
                states.Add(warning.State);
            }
            // The zone flag is raised before the frame steps; the speed is the one published during the frame.
            Assert.True(warning.State != LimitWarningState.Over || Manager.speedslow, "over a limit outside its zone");
            Assert.Equal(warning.State == LimitWarningState.Approaching, warning.AheadNotice.ActiveSelf);
            if (warning.State == LimitWarningState.Over)
            {
                overColours.Add(run.View.Controller.SpeedText.Color);
            }
            return Manager.speedslow && overColours.Count > 1;
        });
        var approach = states.IndexOf(LimitWarningState.Approaching);
        var over = states.IndexOf(LimitWarningState.Over);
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
        run.Drive(60 * 12, () =>
        {
            // The intro hides the HUD for its first seconds, but the passengers board all the same.
            frames += notice.Panel.ActiveSelf && notice.Text.Text.StartsWith("Boarding", StringComparison.Ordinal) ? 1 : 0;
            if (notice.Panel.ActiveSelf && (texts.Count == 0 || texts[^1] != notice.Text.Text))
            {
                texts.Add(notice.Text.Text);
            }
            return false;
        });
        var expected = Enumerable.Range(1, 8).Reverse().Select(s => $"Boarding, {s} s").Append(StopNotice.Aboard);
        Assert.Equal(expected, texts);
        Assert.Equal(0f, notice.Countdown.FillAmount);
        // Eight seconds of standing: the 480th standing frame already says all aboard.
        Assert.Equal((60 * (int)StopNotice.BoardingSeconds) - 1, frames);
    }

    /// <summary>
    /// Mission 1's second station, where a new player stopped a few metres short: the strip does not claim
    /// "0 m", the notice says to move up, and once the train stands at the platform the boarding counts down.
    /// </summary>
    [Fact]
    public void A_train_stopped_short_of_a_platform_is_told_to_move_up_and_boards_once_in_place()
    {
        var run = Driven(1, DrivingPolicies.Create("autopilot"));
        var strip = StripOf(run);
        var notice = run.Host.Scene.FindComponents<StopNotice>().Single();
        // Out of the first station, then the autopilot drives to the next one and brakes a little short of it.
        Assert.True(run.StepUntil(() => !Manager.Instation, 60 * 30), "never left the first station");
        var shortOf = new ShortStop(strip);
        run.Policy = shortOf;
        Assert.True(run.StepUntil(() => shortOf.Stood, 60 * 120), "never stood short of the second station");
        run.Host.Step(30);
        Assert.False(Manager.Instation);
        Assert.InRange(strip.Ahead[0], 0.01f, StopNotice.MoveUpRange);
        Assert.True(notice.Panel.ActiveSelf, "standing short of the platform with nothing said");
        Assert.Equal(StopNotice.MoveUp, notice.Text.Text);
        Assert.NotEqual("0 m", strip.Slots[0].Distance.Text);

        shortOf.Creep = true;
        Assert.True(run.StepUntil(() => Manager.Instation && TrainManager.speedcheck == 0f, 60 * 30), "never stood at the platform");
        run.Host.Step(61);
        Assert.Equal(StopNotice.BoardingText(StopNotice.BoardingSeconds - 1f), notice.Text.Text);
        Assert.Equal("0 m", strip.Slots[0].Distance.Text);
    }

    /// <summary>Drives as the autopilot does, brakes 14 m short of a station, and on <see cref="Creep"/> creeps in and brakes there.</summary>
    private sealed class ShortStop(RouteStrip strip) : IDrivingPolicy
    {
        private readonly AutopilotPolicy autopilot = new();

        public bool Creep { get; set; }

        public bool Stood { get; private set; }

        public void Drive(GameHost host, MissionView view)
        {
            var ahead = strip.Ahead[0];
            if (Creep)
            {
                view.HoldBrake(Manager.Instation);
                view.SetThrottle(Manager.Instation ? 0f : 3f);
                return;
            }
            if (ahead is >= 0f and < 14f && !Manager.Instation)
            {
                view.SetThrottle(0f);
                view.HoldBrake(true);
                Stood = view.Speed == 0f;
                return;
            }
            autopilot.Drive(host, view);
        }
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
        Manager.DropStays = true;
        switch (failing)
        {
            case "health out": notice.Health.FillAmount = HealthRule.EmptyHold; break;
            case "barrier": Manager.failed = true; break;
            case "buffer stops": Manager.laevelfailedNR = true; break;
            case "fuel out": GameplayManager.levelfail = true; break;
            case "time up": GameplayManager.TimesUp = true; break;
        }

        run.Host.Step();

        Assert.Equal(shown, notice.Panel.ActiveSelf);
        if (shown)
        {
            Assert.Equal(StopNotice.Braking, notice.Text.Text);
        }
    }

    [Theory]
    [InlineData(8.0f, "Boarding, 8 s")]
    [InlineData(7.99f, "Boarding, 8 s")]
    [InlineData(7.0f, "Boarding, 7 s")]
    [InlineData(0.01f, "Boarding, 1 s")]
    public void Boarding_seconds_round_up(float left, string text) => Assert.Equal(text, StopNotice.BoardingText(left));

    private static RouteStrip StripOf(DrivenMission run) => run.Host.Scene.FindComponents<RouteStrip>().Single();

    private static DrivenMission Driven(int mission, IDrivingPolicy policy)
    {
        var run = DrivenMission.Start(mission);
        run.Policy = policy;
        return run;
    }
}
