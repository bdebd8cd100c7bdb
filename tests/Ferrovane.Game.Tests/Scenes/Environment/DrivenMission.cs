using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Scenes.Environment;

/// <summary>A real environment scene with one mission chosen and a train flag set, driven frame by frame by a policy.</summary>
internal sealed class DrivenMission
{
    private DrivenMission(GameHost host, MissionView view)
    {
        Host = host;
        View = view;
    }

    public GameHost Host { get; }
    public MissionView View { get; }
    public IDrivingPolicy Policy { get; set; } = new AutopilotPolicy();

    public static DrivenMission Start(int mission, int trainFlag = 3, bool tutorialDone = true)
    {
        var m = MissionTable.Get(mission);
        LaunchState.Reset();
        Levels1.SetSlot(m.SlotFlag, true);
        TrainSelection.SetTrainFlag(trainFlag, true);
        var services = new TestServices();
        if (tutorialDone)
        {
            services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
        var host = TestHost.Create(GameScenes.CreateRegistry(), services);
        host.LoadScene(m.SceneIndex);
        host.Step();
        var gm = host.Scene.FindComponents<GameplayManager>().Single();
        return new DrivenMission(host, new MissionView(host, gm));
    }

    /// <summary>One frame: the policy presses what it would, then the host steps.</summary>
    public void Step()
    {
        Policy.Drive(Host, View);
        Host.Step();
    }

    /// <summary>Steps until the condition holds; false if it did not within the frames given.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    public GameObject Lead => Host.Scene.FindWithTag("Player")!;

    /// <summary>The outcome panel (complete or fail) is up.</summary>
    public bool Ended => View.Controller.CompletePanel.ActiveInHierarchy || View.Controller.FailPanel.ActiveInHierarchy;

    /// <summary>A driver who touches nothing: the train stands where the mission starts it, engine off.</summary>
    public static IDrivingPolicy Nobody { get; } = new NoDriver();

    /// <summary>Steps frame by frame, asking after each whether to stop, for at most the frames given.</summary>
    public void Drive(int frames, Func<bool> stopAfterFrame)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            if (stopAfterFrame())
            {
                return;
            }
        }
    }

    private sealed class NoDriver : IDrivingPolicy
    {
        public void Drive(GameHost host, MissionView view)
        {
        }
    }
}
