/*
 * Checks the simulated video network, whose results reach the caller through a ShowResult callback
 * instead of events. Korvo builds a network and its screen without initialising; Started also
 * calls Initialize with a valid game id, after which placements can become ready. Tests then call
 * Show, move the screen on with Tick, Skip or Close, and compare the collected results. The inline
 * dispatcher and the hand-driven screen keep everything on the test's own thread.
 */
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Services.Ads;
using Ferrovane.TestSupport;

namespace Ferrovane.Services.Tests.Ads;

public sealed class SimulatedVideoNetworkTests
{
    private const string GameId = "4128700";
    private const string Rewarded = KorvoOptions.RewardedPlacement;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log and the results
    /// start empty every time.
    /// </summary>
    private readonly ListLog log = new();
    private readonly List<ShowResult> results = new();

    [Fact]
    public void Before_initialisation_nothing_is_ready_and_a_show_fails()
    {
        var (network, _) = Korvo(1);

        Assert.False(network.IsReady());
        network.Show(Rewarded, results.Add);

        Assert.Equal([ShowResult.Failed], results);
    }

    [Theory]
    [InlineData("")]
    [InlineData("41a87")]
    [InlineData("-12")]
    public void A_game_id_that_is_not_digits_leaves_the_network_off_and_is_reported_once(string badId)
    {
        var (network, _) = Korvo(1);

        // The repeated call proves that the same bad id is logged only once.
        network.Initialize(badId, false);
        network.Initialize(badId, false);

        Assert.False(network.IsInitialized);
        Assert.False(network.IsReady());
        Assert.Contains($"\"{badId}\"", Assert.Single(log.Errors));
    }

    [Fact]
    public void Readiness_is_per_known_placement_and_an_unknown_placement_fails()
    {
        var (network, _) = Started(1);

        Assert.True(network.IsReady());
        Assert.True(network.IsReady(Rewarded));
        Assert.False(network.IsReady("interstitial"));
        // The placement is not a configured one, so the callback gets Failed straight away and
        // nothing is shown.
        network.Show("interstitial", results.Add);

        Assert.Equal([ShowResult.Failed], results);
    }

    [Fact]
    public void A_video_watched_to_the_end_reports_finished_when_closed_and_the_placement_reloads()
    {
        var (network, screen) = Started(1);

        network.Show(Rewarded, results.Add);
        var playing = screen.FullScreen!.Value;
        Assert.Equal((FullScreenKind.RewardedVideo, "Korvo", Rewarded, 20.0), (playing.Kind, playing.Network, playing.UnitId, playing.LengthSeconds));
        Assert.False(network.IsReady(Rewarded));
        // Ticking exactly the 20 second length is enough to finish the video, but the result is
        // held back until the screen closes.
        screen.Tick(20);
        Assert.Empty(results);
        Assert.True(screen.Close());

        Assert.Equal([ShowResult.Finished], results);
        // The reload starts by itself after the close; with a fill rate of 1 and an inline
        // dispatcher it is ready at once.
        Assert.True(network.IsReady(Rewarded));
    }

    [Theory]
    [InlineData(true, new[] { ShowResult.Skipped })]
    [InlineData(false, new ShowResult[0])]
    public void Skipping_reports_skipped_only_where_skipping_is_allowed(bool canSkip, ShowResult[] expected)
    {
        var (network, screen) = Started(1, canSkip: canSkip);
        network.Show(Rewarded, results.Add);
        screen.Tick(3);

        Assert.Equal(canSkip, screen.FullScreen!.Value.CanSkip);
        Assert.Equal(canSkip, screen.Skip());
        // Close is refused in both cases for different reasons: after a skip there is no advert
        // left, and without one the video is only 3 of 20 seconds in.
        Assert.False(screen.Close());

        Assert.Equal(expected, results);
    }

    [Fact]
    public void With_no_fill_nothing_is_ready_and_the_show_fails()
    {
        var (network, screen) = Started(0);

        Assert.False(network.IsReady());
        network.Show(Rewarded, results.Add);
        // This overload takes no callback, so its failure adds nothing and the list holds one
        // Failed.
        network.Show();

        Assert.Equal([ShowResult.Failed], results);
        Assert.Null(screen.FullScreen);
    }

    [Fact]
    public void With_auto_play_a_video_finishes_at_once_and_the_default_placement_plays_without_callback()
    {
        var (network, screen) = Started(1, autoPlay: true);

        // Under auto play the video is over before Show returns, which frees the screen for the
        // second call.
        network.Show(Rewarded, results.Add);
        network.Show();

        Assert.Equal([ShowResult.Finished], results);
        Assert.Null(screen.FullScreen);
        Assert.True(network.IsReady());
    }

    [Fact]
    public void The_default_placement_is_the_first_configured_one_and_plays_as_a_plain_video()
    {
        // Test mode shows up only in the caption prefix checked below; the placement and the kind
        // are those of a normal show.
        var (network, screen) = Started(1, testMode: true);

        network.Show();

        var playing = screen.FullScreen!.Value;
        Assert.Equal(("video", FullScreenKind.Video), (playing.UnitId, playing.Kind));
        Assert.StartsWith("Test video: ", playing.Caption);
    }

    [Fact]
    public void Readiness_repeats_for_a_seed()
    {
        List<bool> Run(int seed)
        {
            // Auto play ends each shown video inside Show, so the loop can go on without closing
            // the screen by hand.
            var (network, _) = Started(0.5, seed: seed, autoPlay: true);
            var seen = new List<bool>();
            for (var i = 0; i < 40; i++)
            {
                seen.Add(network.IsReady(Rewarded));
                network.Show(Rewarded, _ => { });
            }
            return seen;
        }

        var first = Run(7);

        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }

    [Fact]
    public void A_video_asked_for_while_another_advert_is_on_screen_fails_and_stays_ready()
    {
        // The two networks share this screen, which is how the interstitial of one blocks the
        // video of the other.
        var screen = new AdScreen();
        var dispatcher = new InlineDispatcher();
        var plexa = new SimulatedMobileAds(PlexaRig.Options(), dispatcher, screen, log);
        plexa.Initialize(PlexaRig.AppId);
        var inter = plexa.CreateInterstitial(PlexaRig.Unit);
        inter.Load(AdRequest.Empty);
        inter.Show();
        var network = new SimulatedVideoNetwork(new KorvoOptions { FillRate = 1 }, dispatcher, screen, log);
        network.Initialize(GameId, false);

        network.Show(Rewarded, results.Add);

        Assert.Equal([ShowResult.Failed], results);
        // The refused show did not use up the loaded video, so the placement can be shown later
        // without a new load.
        Assert.True(network.IsReady(Rewarded));
        Assert.Equal(FullScreenKind.Interstitial, screen.FullScreen!.Value.Kind);
    }

    /// <summary>
    /// Leaves the network uninitialised, for tests that check the state before Initialize or pass
    /// their own game id.
    /// </summary>
    private (SimulatedVideoNetwork, AdScreen) Korvo(double fill, int seed = 2, bool canSkip = true, bool autoPlay = false)
    {
        var screen = new AdScreen(autoPlay);
        var options = new KorvoOptions { FillRate = fill, Seed = seed, CanSkip = canSkip, VideoSeconds = 20 };
        return (new SimulatedVideoNetwork(options, new InlineDispatcher(), screen, log), screen);
    }

    private (SimulatedVideoNetwork, AdScreen) Started(double fill, int seed = 2, bool canSkip = true, bool autoPlay = false, bool testMode = false)
    {
        var (network, screen) = Korvo(fill, seed, canSkip, autoPlay);
        network.Initialize(GameId, testMode);
        return (network, screen);
    }
}
