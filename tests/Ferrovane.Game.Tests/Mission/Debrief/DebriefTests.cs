/*
 * Drives whole missions with scripted drivers and compares what was recorded and drawn with the
 * state of the game. Driven starts a mission and gives it a policy, and Drive steps it until it
 * has ended or the frame budget runs out. The first test checks the recorder's log against flags
 * counted during the drive; the second checks that the visible DebriefView turns that log into
 * points, marked spans and a distance text. Both step on after the end, so that the recorder and
 * the panel can catch up before they are read.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Mission.Debrief;
using Ferrovane.Game.Mission.Notices;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Mission.Debrief;

/// <summary>The run recorder along real routes, and the debrief it draws on the outcome panels.</summary>
public class DebriefTests
{
    /// <summary>
    /// The policies cover different runs: a driver who speeds and one who takes a wrong branch must
    /// be logged as faithfully as the autopilot.
    /// </summary>
    [Theory]
    [InlineData(2, "autopilot")]
    [InlineData(1, "speeder")]
    [InlineData(1, "wrong-branch")]
    public void The_recorder_follows_the_run_to_its_outcome(int mission, string policy)
    {
        var run = Driven(mission, DrivingPolicies.Create(policy));
        var (host, view) = (run.Host, run.View);
        var recorder = host.Scene.FindComponents<RunRecorder>().Single();
        var overFrames = 0;
        var stationFrames = 0;
        // The budget is 18,000 frames, five minutes at 60 a second. The callback counts over-limit
        // and station frames straight from the game flags, independently of the recorder.
        run.Drive(60 * 300, () =>
        {
            overFrames += Manager.speedslow && TrainManager.speedcheck > LimitWarning.OverSpeed ? 1 : 0;
            stationFrames += Manager.Instation && GameplayManager.start ? 1 : 0;
            return run.Ended;
        });
        host.Step();
        Assert.True(run.Ended, "the run did not end");
        Assert.True(recorder.Closed, "the recorder did not close at the outcome");
        var log = recorder.Log;
        var samples = Enumerable.Range(0, log.Count).Select(i => log[i]).ToList();
        Assert.True(samples.Count > 100, $"only {samples.Count} samples");
        for (var i = 1; i < samples.Count; i++)
        {
            // Equal distances are allowed, because a standing train still gives samples.
            Assert.True(samples[i].Distance >= samples[i - 1].Distance, $"the distance went back at sample {i}");
        }
        // Only presence is compared, since one sample stands for many frames and the counts cannot
        // match.
        Assert.Equal(overFrames > 0, samples.Any(s => (s.Flags & RunFlags.Over) != 0));
        Assert.Equal(stationFrames > 0, samples.Any(s => (s.Flags & RunFlags.Station) != 0));
        Assert.Contains(samples, s => (s.Flags & RunFlags.Junction) != 0);
        // The last sample must hold the final gauges, not those of the last regular interval.
        Assert.Equal(view.Controller.Health.FillAmount, samples[^1].Health, 3);
        Assert.Equal(view.Controller.Fuel.FillAmount, samples[^1].Fuel, 3);
        // Health falls only while over a limit.
        for (var i = 1; i < samples.Count; i++)
        {
            if (samples[i].Health < samples[i - 1].Health - 1e-4f)
            {
                Assert.True((samples[i].Flags & RunFlags.Over) != 0, $"health fell at sample {i} outside an over-limit span");
            }
        }
    }

    [Theory]
    [InlineData(2, "autopilot")]
    [InlineData(1, "speeder")]
    public void The_open_panel_plots_every_sample_inside_its_chart_and_marks_the_spans(int mission, string policy)
    {
        var run = Driven(mission, DrivingPolicies.Create(policy));
        var host = run.Host;
        run.Drive(60 * 300, () => run.Ended);
        host.Step(2);
        // Several debrief views can exist in the scene, but Single requires exactly one to be
        // active after the outcome.
        var open = host.Scene.FindComponents<DebriefView>().Single(d => d.IsActiveAndEnabled);
        var log = open.Recorder.Log;
        Assert.Equal(log.Count, open.Speed.Count);
        Assert.Equal(log.Count, open.Health.Count);
        var chart = open.Layout.Speed;
        for (var i = 0; i < open.Speed.Count; i++)
        {
            var p = open.Speed[i];
            Assert.InRange(p.X, chart.X, chart.X + chart.W);
            Assert.InRange(p.Y, chart.Y, chart.Y + chart.H);
        }
        // The last sample lies on the right edge, so the chart's width spans the whole distance
        // driven.
        Assert.Equal(chart.X + chart.W, open.Speed[open.Speed.Count - 1].X, 2);
        var overSamples = Enumerable.Range(0, log.Count).Any(i => (log[i].Flags & RunFlags.Over) != 0);
        // Span group 1 marks driving over the limit and may be empty only if no sample has that
        // flag; group 2 marks junctions, which both routes must contain.
        Assert.Equal(overSamples, open.Spans[1].Used > 0);
        Assert.True(open.Spans[2].Used > 0, "no junction marked");
        // The speed axis must reach at least 50 above the limit, even if the train never went that
        // fast.
        Assert.True(open.Top >= DebriefView.LimitSpeed + 50f);
        Assert.Equal(NumberText.Metres((int)MathF.Round(log[log.Count - 1].Distance)), open.TotalDistance.Text);
    }

    private static DrivenMission Driven(int mission, IDrivingPolicy policy)
    {
        var run = DrivenMission.Start(mission);
        run.Policy = policy;
        return run;
    }
}
