/*
 * Drives whole missions in a simulated game and checks the log that the run recorder keeps and the
 * charts drawn from it. Start resets the launch state, picks the mission and returns the host with
 * a view of its controller. Each test then lets a driving policy act before every host step until
 * Outcome sees the complete or fail panel. A step or two more lets the recorder and the panel
 * catch up before they are read.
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
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Mission.Debrief;

/// <summary>The run recorder along real routes, and the debrief it draws on the outcome panels.</summary>
public class DebriefTests
{
    [Theory]
    [InlineData(2, "autopilot")]
    [InlineData(1, "speeder")]
    [InlineData(1, "wrong-branch")]
    public void The_recorder_follows_the_run_to_its_outcome(int mission, string policy)
    {
        var (host, view) = Start(mission);
        var recorder = host.Scene.FindComponents<RunRecorder>().Single();
        var driver = DrivingPolicies.Create(policy);
        var overFrames = 0;
        var stationFrames = 0;
        // The cap is 18,000 frames, 300 seconds at 60 frames a second, so a run that gets stuck
        // fails the outcome check below instead of looping on.
        for (var f = 0; f < 60 * 300 && !Outcome(view); f++)
        {
            driver.Drive(host, view);
            host.Step();
            // Counted from the game's own flags after each step, as a witness independent of the
            // recorder's log.
            overFrames += Manager.speedslow && TrainManager.speedcheck > LimitWarning.OverSpeed ? 1 : 0;
            stationFrames += Manager.Instation && GameplayManager.start ? 1 : 0;
        }
        // The loop ends on the frame that shows the outcome; one more step gives the recorder its
        // chance to close.
        host.Step();
        Assert.True(Outcome(view), "the run did not end");
        Assert.True(recorder.Closed, "the recorder did not close at the outcome");
        var log = recorder.Log;
        var samples = Enumerable.Range(0, log.Count).Select(i => log[i]).ToList();
        Assert.True(samples.Count > 100, $"only {samples.Count} samples");
        for (var i = 1; i < samples.Count; i++)
        {
            // Equal distances are allowed, since a standing train adds samples without moving on.
            Assert.True(samples[i].Distance >= samples[i - 1].Distance, $"the distance went back at sample {i}");
        }
        // Only presence is compared, not length: the log must have an over-limit sample if such a
        // frame was seen, and none otherwise.
        Assert.Equal(overFrames > 0, samples.Any(s => (s.Flags & RunFlags.Over) != 0));
        Assert.Equal(stationFrames > 0, samples.Any(s => (s.Flags & RunFlags.Station) != 0));
        Assert.Contains(samples, s => (s.Flags & RunFlags.Junction) != 0);
        Assert.Equal(view.Controller.Health.FillAmount, samples[^1].Health, 3);
        Assert.Equal(view.Controller.Fuel.FillAmount, samples[^1].Fuel, 3);
        // Health falls only while over a limit.
        for (var i = 1; i < samples.Count; i++)
        {
            // The small margin keeps float rounding from counting as a loss of health.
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
        var (host, view) = Start(mission);
        var driver = DrivingPolicies.Create(policy);
        for (var f = 0; f < 60 * 300 && !Outcome(view); f++)
        {
            driver.Drive(host, view);
            host.Step();
        }
        host.Step();
        host.Step();
        // Single also checks that exactly one debrief view is active, whichever outcome panel
        // opened.
        var open = host.Scene.FindComponents<DebriefView>().Single(d => d.IsActiveAndEnabled);
        var log = open.Recorder.Log;
        // One plotted point for each sample: the chart neither thins nor pads the log.
        Assert.Equal(log.Count, open.Speed.Count);
        Assert.Equal(log.Count, open.Health.Count);
        var chart = open.Layout.Speed;
        for (var i = 0; i < open.Speed.Count; i++)
        {
            var p = open.Speed[i];
            Assert.InRange(p.X, chart.X, chart.X + chart.W);
            Assert.InRange(p.Y, chart.Y, chart.Y + chart.H);
        }
        // The last sample must land on the chart's right edge, so the run fills the whole width
        // whatever its length.
        Assert.Equal(chart.X + chart.W, open.Speed[open.Speed.Count - 1].X, 2);
        var overSamples = Enumerable.Range(0, log.Count).Any(i => (log[i].Flags & RunFlags.Over) != 0);
        // Spans[1] holds the over-limit marks and Spans[2] the junction marks; the first may be in
        // use only if the log has such a sample.
        Assert.Equal(overSamples, open.Spans[1].Used > 0);
        Assert.True(open.Spans[2].Used > 0, "no junction marked");
        Assert.True(open.Top >= DebriefView.LimitSpeed + 50f);
        Assert.Equal(NumberText.Metres((int)MathF.Round(log[log.Count - 1].Distance)), open.TotalDistance.Text);
    }

    private static bool Outcome(MissionView view) =>
        view.Controller.CompletePanel.ActiveInHierarchy || view.Controller.FailPanel.ActiveInHierarchy;

    private static (GameHost Host, MissionView View) Start(int mission)
    {
        // The reset comes first so that it cannot undo the slot and train chosen below.
        LaunchState.Reset();
        var info = MissionTable.Get(mission);
        Levels1.SetSlot(info.SlotFlag, true);
        TrainSelection.train3Selected = true;
        var services = new TestServices();
        // A TutorialEnd of 1 is what the turn step saves when the tutorial is over.
        services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.LoadScene(info.SceneIndex);
        // The scene gets one step before its manager is looked up; Single throws unless there is
        // exactly one.
        host.Step();
        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        return (host, new MissionView(host, gm));
    }
}
