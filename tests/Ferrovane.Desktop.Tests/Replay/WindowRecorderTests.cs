using Ferrovane.Desktop.Replay;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Replay;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools;
using Ferrovane.Tools.Headless;
using Ferrovane.Tools.Replay;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Desktop.Tests.Replay;

/// <summary>
/// A mission driven in the window's way: one host for the whole session, its clock already going from the
/// menus, the services behind the tapes, the run going on after its panel until the player leaves. What the
/// recorder keeps plays again to the same ending.
/// </summary>
public sealed class WindowRecorderTests : IDisposable
{
    private readonly HeadlessSession session = HeadlessSession.Start(new AppOptions(), inlineDispatch: true);

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(3, "autopilot")]
    [InlineData(33, "speeder")]
    public void A_mission_driven_in_the_window_is_kept_in_replays_and_plays_again_to_its_ending(int number, string policy)
    {
        var folder = new ReplayFolder(session.Session.DataDir);
        var taps = new RunTaps(session.Services);
        taps.Services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        var host = new GameHost(GameScenes.CreateRegistry(), taps.Services);
        using (var recorder = new WindowRecorder(host, taps.Recorder, folder, session.Services.Log))
        {
            host.LoadScene(SceneIndex.MainMenu);
            host.Step(137);
            var mission = MissionChoice.Find(number)!;
            MissionChoice.Apply(mission, 1);
            // Through the loading screen, as the menus go: its advert controller stays for the mission.
            host.LoadScene(SceneIndex.Loading);
            for (var i = 0; i < 60 * 30 && host.Scene.BuildIndex != mission.SceneIndex; i++)
            {
                host.Step();
            }
            Assert.Equal(mission.SceneIndex, host.Scene.BuildIndex);
            Drive(host, DrivingPolicies.Create(policy));
            host.LoadScene(SceneIndex.MainMenu);
            host.Step();
            Assert.NotNull(recorder.LastRun);
        }

        var kept = Assert.Single(folder.List());
        var replay = kept.Read.File!;
        Assert.Equal((number, 1), (replay.Mission, replay.Train));
        Assert.True(replay.StartFrame > 137, "the clock had been going");
        Assert.True(replay.Length > replay.Ending.Frames, "the run went on after its outcome");
        Assert.NotEqual("running", replay.Ending.Outcome);
        Assert.Null(ReplayCompatibility.Problem(replay));
        var replayed = MissionSimulator.Replay(replay, session.Services);
        Assert.Empty(replay.Ending.Differences(replayed.Ending()));
    }

    /// <summary>The policy until a panel shows, then a second on the panel before leaving.</summary>
    private static void Drive(GameHost host, IDrivingPolicy policy)
    {
        var gm = host.Scene.FindComponents<GameplayManager>().First();
        var view = new MissionView(host, gm);
        for (var i = 0; i < 60 * 60 * 10 && RunOutcome.Of(gm).Outcome == "running"; i++)
        {
            policy.Drive(host, view);
            host.Step();
        }
        host.Step(60);
    }
}
