using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Mission.Debrief;
using Ferrovane.Game.Mission.Notices;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Mission.Notices;

/// <summary>A station passed without stopping is said on the HUD and marked on the debrief, along real routes.</summary>
public class StationMissedTests
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(13, false)]
    [InlineData(13, true)]
    [InlineData(11, false)]
    public void A_station_left_without_standing_in_it_is_missed_on_the_hud_and_on_the_debrief(int mission, bool stops)
    {
        var run = DrivenMission.Start(mission);
        run.Policy = new StationDriver(stops);
        var notice = run.Host.Scene.FindComponents<StopNotice>().Single();
        var strip = notice.Strip!;
        var (left, sayings, shownFor, zeroMissed) = (0, 0, 0, 0);
        var (inStation, stood, saying) = (false, false, false);
        run.Drive(60 * 300, () =>
        {
            var inside = Manager.Instation && !Manager.completes;
            if (inStation && !inside && GameplayManager.start)
            {
                left += stood ? 0 : 1;
            }
            stood = inside && ((inStation && stood) || TrainManager.speedcheck == 0f);
            inStation = inside;
            var says = notice.Panel.ActiveSelf && notice.Text.Text == StopNotice.Missed;
            sayings += says && !saying ? 1 : 0;
            shownFor += says ? 1 : 0;
            // The station just missed is behind the train: the strip never reads "Station 0 m" under the notice.
            zeroMissed += says && strip.Slots[0].Root.ActiveSelf && RouteStripSlot.ShownMetres(strip.Ahead[0]) == 0 ? 1 : 0;
            saying = says;
            return run.Ended;
        });
        run.Host.Step(2);
        Assert.True(run.View.Controller.CompletePanel.ActiveInHierarchy, "the mission did not complete");
        Assert.Equal(stops ? 0 : left, sayings);
        Assert.Equal(0, zeroMissed);
        if (!stops)
        {
            Assert.True(left > 0, "the route passed no station to miss");
            // Shown for its seconds each time, unless the next station came first.
            Assert.InRange(shownFor, 1, left * ((60 * (int)StopNotice.MissedSeconds) + 1));
        }
        var debrief = run.Host.Scene.FindComponents<DebriefView>().Single(d => d.IsActiveAndEnabled);
        var log = debrief.Recorder.Log;
        Assert.Equal(sayings, Enumerable.Range(0, log.Count).Count(i => (log[i].Flags & RunFlags.Missed) != 0));
        Assert.Equal(sayings, debrief.Spans[4].Used);
    }

    /// <summary>The autopilot, which slows through stations; when it stops, it brakes to a standstill in each one first.</summary>
    private sealed class StationDriver(bool stops) : IDrivingPolicy
    {
        private readonly AutopilotPolicy autopilot = new();
        private bool stood;

        public void Drive(GameHost host, MissionView view)
        {
            var inside = Manager.Instation && !Manager.completes && GameplayManager.start;
            stood = inside && (stood || view.Speed == 0f);
            if (stops && inside && !stood && view.Driving)
            {
                view.SetThrottle(0f);
                view.HoldBrake(true);
                return;
            }
            autopilot.Drive(host, view);
        }
    }
}
