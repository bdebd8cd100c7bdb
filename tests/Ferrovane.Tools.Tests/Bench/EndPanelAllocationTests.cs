using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Bench;

namespace Ferrovane.Tools.Tests.Bench;

/// <summary>
/// A mission's end on the real scene and services, as headless play runs them (events at once, full-screen
/// adverts closed as they start): the completion's or the failure's work (the save, the analytics events,
/// the panel's advert) is done once, then its panel, however long a player looks at it, allocates nothing.
/// </summary>
public sealed class EndPanelAllocationTests
{
    private const int DriveLimit = 60 * 400;

    /// <summary>The end's one-off work, and the panel's coming in, are over within this.</summary>
    private const int SettleFrames = 300;
    private const int ShownFrames = 1200;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_end_panel_shown_for_many_frames_allocates_nothing_after_it_settles(bool complete)
    {
        LaunchState.Reset();
        var dataDir = Directory.CreateTempSubdirectory("ferrovane-endpanel-").FullName;
        try
        {
            var options = new BootstrapOptions { DataDir = dataDir, InlineDispatch = true, AutoPlayAds = true, PushPollInterval = TimeSpan.Zero };
            using var session = ServiceBootstrap.Create(options, new RecordingPlatform(), new ConsoleLog(false));
            var run = SceneRun.Start(BenchScene.All.First(s => s.Mission == 1), session.Services);
            var gm = run.Host.Scene.FindComponents<GameplayManager>().First();
            if (!complete)
            {
                gm.timer = 1f;
            }
            for (var i = 0; i < DriveLimit && !run.Over; i++)
            {
                run.BeforeStep();
                run.Step();
            }
            run.Host.Step(SettleFrames);
            var panel = complete ? gm.CompletePanel : gm.FailPanel;
            Assert.True(panel.ActiveInHierarchy, $"the {(complete ? "complete" : "fail")} panel is up");

            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step(ShownFrames);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            Assert.True(panel.ActiveInHierarchy);
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }
}
