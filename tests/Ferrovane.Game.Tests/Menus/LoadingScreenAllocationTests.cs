using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Logging;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Menus;

/// <summary>
/// The loading screen on the real simulated networks, as headless play runs them (events at once,
/// full-screen adverts closed as they start): its interstitial requested, shown, closed and requested
/// again, its banners hidden. The game passes through it again and again with the same advert
/// controller, so once a visit has warmed the network up, a visit allocates nothing on the frame thread.
/// </summary>
public sealed class LoadingScreenAllocationTests
{
    /// <summary>The screen loads its next scene at 12 s; the first frames of a visit build the scene.</summary>
    private const int BuildFrames = 10;
    private const int VisitFrames = 700;

    /// <summary>Every advert filled (shown, closed, the next one loaded), or none (every load reported failed).</summary>
    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    public void A_visit_after_the_first_allocates_nothing(string fillRate)
    {
        LaunchState.Reset();
        var dataDir = Directory.CreateTempSubdirectory("ferrovane-loading-").FullName;
        try
        {
            var options = new BootstrapOptions
            {
                DataDir = dataDir,
                InlineDispatch = true,
                AutoPlayAds = true,
                PushPollInterval = TimeSpan.Zero,
                Args = [$"--AdNetworks:Plexa:FillRate={fillRate}"],
            };
            using var session = ServiceBootstrap.Create(options, new RecordingPlatform(), new ConsoleLog(false));
            var host = new GameHost(GameScenes.CreateRegistry(), session.Services);
            Visit(host);
            Visit(host);

            var allocated = Visit(host);

            Assert.Equal(0, allocated);
            Assert.Equal(SceneIndex.Loading, host.Scene.BuildIndex);
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }

    /// <summary>One pass through the loading screen short of its end; returns what its frames after the build allocated.</summary>
    private static long Visit(GameHost host)
    {
        host.LoadScene(SceneIndex.Loading);
        host.Step(BuildFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(VisitFrames - BuildFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
