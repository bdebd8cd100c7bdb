/*
 * Proves that a recorded run can be played again to the same result. Record drives a mission with
 * a policy and keeps its inputs and advert callbacks; Replay feeds them to a new simulation, and
 * the two are compared by report, by ending or by RunState text. Each simulation gets a headless
 * session of its own, disposed before the next begins, so that a replay starts from what the file
 * holds and not from the last run's services.
 */
using Ferrovane.Game.Replay;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Tests.Replay;

public class ReplayRoundTripTests
{
    private static readonly string[] Policies = ["autopilot", "idle", "speeder", "wrong-branch", "refuse-fuel"];

    /// <summary>A mission of each environment, the first and last among them, with every policy.</summary>
    public static TheoryData<int, string> Runs()
    {
        var data = new TheoryData<int, string>();
        foreach (var mission in new[] { 1, 14, 27, 40 })
        {
            foreach (var policy in Policies)
            {
                data.Add(mission, policy);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_recorded_run_replays_from_its_file_to_the_same_report(int mission, string policy)
    {
        var recorded = Record(mission, policy);

        // The run goes through its written form, so anything the codec loses shows up as a
        // different report or ending.
        var read = ReplayCodec.Read(ReplayCodec.Write(recorded.Replay!));
        var replayed = Replay(read.File!);

        Assert.Equal(recorded.ToJson(), replayed.ToJson());
        Assert.Empty(read.File!.Ending.Differences(replayed.Ending()));
    }

    [Fact]
    public void A_replay_missing_some_of_its_inputs_or_advert_reports_is_caught_differing()
    {
        // The speeder crashes here and asks for the revive video: the network's results are part of the run.
        var replay = Record(33, "speeder").Replay!;
        Assert.NotEmpty(replay.AdCallbacks);

        // Keeps only the inputs of the first half of the run; with the later ones gone, the replay
        // must end on another frame or with another outcome.
        var lessInputs = Replay(replay with { Inputs = replay.Inputs.Where(i => i.Frame < replay.Ending.Frames / 2).ToArray() });
        var noAdverts = Replay(replay with { AdCallbacks = [] });

        Assert.Contains(replay.Ending.Differences(lessInputs.Ending()), d => d.StartsWith("frames:", StringComparison.Ordinal) || d.StartsWith("outcome:", StringComparison.Ordinal));
        Assert.NotEmpty(replay.Ending.Differences(noAdverts.Ending()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(777)]
    [InlineData(2400)]
    public void Seeking_to_a_frame_gives_the_state_of_a_straight_run_to_that_frame(int frame)
    {
        var replay = Record(14, "speeder").Replay!;
        // The recorded run has to outlast the largest frame asked for below, or the two sides
        // would not be compared at that frame.
        Assert.True(replay.Ending.Frames > 2400);
        string? straight = null;
        string? sought = null;

        using (var session = HeadlessSession.Start(new AppOptions(), inlineDispatch: true))
        {
            // MaxFrames stops this run at the frame the replay below is sought to. The state is
            // taken in the callback, while the session that owns the services is still open.
            MissionSimulator.Run(new SimulationOptions { Mission = 14, Policy = "speeder", MaxFrames = frame }, session.Services, h => straight = RunState.Of(h));
        }
        using (var session = HeadlessSession.Start(new AppOptions(), inlineDispatch: true))
        {
            MissionSimulator.Replay(replay, session.Services, frames: frame, whenDone: h => sought = RunState.Of(h));
        }

        Assert.Equal(straight, sought);
    }

    /// <summary>
    /// Internal because ReplayPlayerTests takes its recording from here. The session is disposed on
    /// return, so callers work from the result alone.
    /// </summary>
    internal static SimulationResult Record(int mission, string policy)
    {
        using var session = HeadlessSession.Start(new AppOptions(), inlineDispatch: true);
        return MissionSimulator.Run(new SimulationOptions { Mission = mission, Policy = policy, Record = true }, session.Services);
    }

    private static SimulationResult Replay(ReplayFile replay)
    {
        using var session = HeadlessSession.Start(new AppOptions(), inlineDispatch: true);
        return MissionSimulator.Replay(replay, session.Services);
    }
}
