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
/// A game session as the window runs it, without the window: one host for the whole session behind the
/// tapes, its clock going from the menus, the ghost and the recorder on it, missions entered through the
/// loading screen and driven by a policy to their panel, then left for the main menu.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    private readonly HeadlessSession session;

    public WindowSession(params string[] settings)
    {
        session = HeadlessSession.Start(new AppOptions { SettingArgs = settings }, inlineDispatch: true);
        Folder = new ReplayFolder(session.Session.DataDir);
        var taps = new RunTaps(session.Services);
        taps.Services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        Host = new GameHost(GameScenes.CreateRegistry(), taps.Services);
        Ghost = new GhostRider(Host, Folder, session.Services.Log);
        Recorder = new WindowRecorder(Host, taps.Recorder, Folder, session.Services.Log);
        Host.LoadScene(SceneIndex.MainMenu);
        Host.Step(137);
    }

    public GameHost Host { get; }
    public ReplayFolder Folder { get; }
    public GhostRider Ghost { get; }
    public WindowRecorder Recorder { get; }
    public GameServices Services => session.Services;

    /// <summary>Drives the mission with the policy (calling <paramref name="each"/> after every step) and leaves it; the run as kept.</summary>
    public ReplayFile Drive(int number, int train, string policy, Action<GameHost>? each = null)
    {
        var mission = MissionChoice.Find(number)!;
        ChoiceState.Choose(mission, train);
        Host.LoadScene(SceneIndex.Loading);
        Host.Step(2);
        BarTime();
        for (var i = 0; i < 60 * 30 && Host.Scene.BuildIndex != mission.SceneIndex; i++)
        {
            Host.Step();
        }
        Assert.Equal(mission.SceneIndex, Host.Scene.BuildIndex);
        each?.Invoke(Host);
        var gm = Host.Scene.FindComponents<GameplayManager>().First();
        var view = new MissionView(Host, gm);
        var driver = DrivingPolicies.Create(policy);
        for (var i = 0; i < 60 * 60 * 10 && RunOutcome.Of(gm).Outcome == "running"; i++)
        {
            driver.Drive(Host, view);
            Host.Step();
            each?.Invoke(Host);
        }
        for (var i = 0; i < 60; i++)
        {
            Host.Step();
            each?.Invoke(Host);
        }
        Host.LoadScene(SceneIndex.MainMenu);
        Host.Step();
        return Recorder.LastRun!;
    }

    /// <summary>
    /// Headless, the loading screen's twelve seconds pass in a blink; in the window they are real, and the
    /// mission's scene built ahead is long done before its load. So is it here.
    /// </summary>
    private void BarTime()
    {
        for (var waited = 0; waited < 30_000 && Host.PreparedScene == null; waited += 5)
        {
            Thread.Sleep(5);
        }
        Assert.NotNull(Host.PreparedScene);
    }

    public void Dispose()
    {
        Recorder.Dispose();
        Ghost.Dispose();
        session.Dispose();
    }
}
