using Ferrovane.Game.Replay;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Desktop.Tests.Replay;

/// <summary>
/// Missions driven in the window's way (the clock going from the menus, the loading screen's advert
/// controller staying for the mission, the run going on after its panel until the player leaves): what the
/// recorder keeps plays again to the same ending, the second run of a session as the first.
/// </summary>
public sealed class WindowRecorderTests
{
    [Theory]
    [InlineData(3, "autopilot", 33, "speeder")]
    [InlineData(33, "speeder", 12, "wrong-branch")]
    public void Each_mission_driven_in_a_session_is_kept_in_replays_and_plays_again_to_its_ending(int first, string firstPolicy, int second, string secondPolicy)
    {
        using var session = new WindowSession();

        session.Drive(first, 1, firstPolicy);
        session.Drive(second, 2, secondPolicy);

        var kept = session.Folder.List();
        Assert.Equal(2, kept.Count);
        foreach (var entry in kept)
        {
            var replay = entry.Read.File!;
            Assert.True(replay.StartFrame > 137, "the clock had been going");
            Assert.True(replay.Length > replay.Ending.Frames, "the run went on after its outcome");
            Assert.NotEqual("running", replay.Ending.Outcome);
            Assert.Null(ReplayCompatibility.Problem(replay));
            var replayed = MissionSimulator.Replay(replay, session.Services);
            Assert.Empty(replay.Ending.Differences(replayed.Ending()));
        }
        Assert.Equal([(second, 2), (first, 1)], kept.Select(e => (e.Read.File!.Mission, e.Read.File.Train)));
    }

    [Fact]
    public void The_run_in_progress_kept_beside_a_screenshot_plays_to_where_it_was()
    {
        using var session = new WindowSession();
        var path = Path.Combine(session.Folder.Folder, "shot.fvr");
        var state = new GhostTrack(60);
        var frames = 0;

        session.Drive(8, 0, "autopilot", host =>
        {
            if (++frames == 1500)
            {
                Assert.True(session.Recorder.SaveInProgress(path));
                state.Sample(host);
            }
        });

        var replay = Ferrovane.Tools.Replay.ReplayFiles.Read(path).File!;
        Assert.Equal(("running", 1500), (replay.Ending.Outcome, replay.Length));
        var replayed = new GhostTrack(60);
        MissionSimulator.Replay(replay, session.Services, whenDone: replayed.Sample);
        Assert.Equal(state.DistanceAt(1), replayed.DistanceAt(1));
        Assert.True(state.DistanceAt(1) > 100f, "the train had gone some way");
        Assert.Equal(state.CarsAt(1), replayed.CarsAt(1));
    }

    /// <summary>Losing the window's focus pauses the mission from outside the widgets: the pause is kept and given back at its frame.</summary>
    [Fact]
    public void A_pause_on_losing_focus_is_part_of_the_run()
    {
        using var session = new WindowSession();
        var frames = 0;
        var paused = 0;

        var run = session.Drive(9, 0, "autopilot", host =>
        {
            if (++frames is 900 or 2100 && new Ferrovane.Desktop.Window.FocusPause().FocusLost(host))
            {
                session.Recorder.FocusPaused();
                paused++;
            }
        });

        Assert.Equal(2, paused);
        Assert.Equal([901, 2101], run.FocusPauses);
        Assert.Empty(run.Ending.Differences(MissionSimulator.Replay(run, session.Services).Ending()));
        var unpaused = MissionSimulator.Replay(run with { FocusPauses = [] }, session.Services);
        Assert.NotEmpty(run.Ending.Differences(unpaused.Ending()));
    }
}
