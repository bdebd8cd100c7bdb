/*
 * Tests ReplayPlayer, the stepping of a recorded run at a chosen speed, with pause and seeking.
 * One recorded autopilot run of mission 14 is shared by the tests, while each test has its own
 * headless session, on which Player builds its players.
 */
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Replay;

namespace Ferrovane.Tools.Tests.Replay;

public sealed class ReplayPlayerTests : IDisposable
{
    /// <summary>
    /// Lazy and static, so the mission is simulated once, when first needed, though xUnit makes a
    /// new instance of the class for each case.
    /// </summary>
    private static readonly Lazy<ReplayFile> Recorded = new(() => ReplayRoundTripTests.Record(14, "autopilot").Replay!);
    private readonly HeadlessSession session = HeadlessSession.Start(new AppOptions(), inlineDispatch: true);

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(0, 15)]
    [InlineData(2, 60)]
    [InlineData(5, 480)]
    public void A_second_of_watching_plays_a_second_of_the_run_times_the_speed(int faster, int frames)
    {
        var player = Player();
        // Two steps down give a quarter speed, 15 frames a second; each Faster doubles it, so two
        // give 60 and five give 480.
        player.Slower();
        player.Slower();
        for (var i = 0; i < faster; i++)
        {
            player.Faster();
        }

        var stepped = Enumerable.Range(0, 60).Sum(_ => player.Advance(1.0 / 60));

        Assert.Equal(frames, stepped);
        Assert.Equal(1 + frames, player.Frame);
    }

    [Fact]
    public void Paused_or_at_its_end_it_stands_still()
    {
        var player = Player();
        player.TogglePause();
        Assert.Equal(0, player.Advance(1));
        player.TogglePause();
        player.SeekTo(player.Length);
        Assert.Equal(0, player.Advance(1));
        Assert.Equal(player.Length, player.Frame);
    }

    [Fact]
    public void Seeking_back_plays_again_from_the_start_to_the_state_of_a_straight_replay()
    {
        var player = Player();
        var hosts = 0;
        player.HostChanged += () => hosts++;
        player.SeekTo(3000);
        // Ten seconds at 60 frames each: 3000 - 600 = 2400. Only this backward seek may raise
        // HostChanged.
        player.SeekBy(-10);

        Assert.Equal(1, hosts);
        Assert.Equal(2400, player.Frame);
        var straight = Player();
        straight.SeekTo(2400);
        Assert.Equal(RunState.Of(straight.Host), RunState.Of(player.Host));
    }

    private ReplayPlayer Player() =>
        new(Recorded.Value, MissionChoice.Find(Recorded.Value.Mission)!, GameScenes.CreateRegistry(), session.Services);
}
