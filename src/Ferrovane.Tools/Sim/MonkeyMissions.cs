using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// The monkey's driver: inside a mission it passes the tutorial and drives with a policy (mostly the
/// autopilot, at times a careless one that fails), answers the complete or fail panel, and now and then
/// walks out through the pause panel. It counts the frames driven per mission and how missions end.
/// </summary>
internal sealed class MonkeyMissions(GameHost host, Random random)
{
    private const double LeaveChance = 1.0 / 20000;
    private const int TutorialRetryFrames = 300;
    private static readonly string[] CompleteOthers = [MissionHudNames.CompleteRestart, MissionHudNames.DoubleCash, MissionHudNames.CompleteNext];
    private static readonly string[] FailOthers = [MissionHudNames.FailRestart, MissionHudNames.FailMainMenu];
    private static readonly string[] Careless = ["speeder", "wrong-branch", "refuse-fuel"];

    private readonly Dictionary<int, int> framesPerMission = new();
    private Scene? scene;
    private MissionView? view;
    private IDrivingPolicy? policy;
    private TutorialPass? tutorial;
    private int mission;
    private bool ended;
    private int answerIn;
    private string? leaving;
    private int pauseTries;
    private int tutorialWait;

    public IReadOnlyDictionary<int, int> FramesPerMission => framesPerMission;

    /// <summary>Missions that reached their complete or fail panel.</summary>
    public int Ended { get; private set; }

    /// <summary>Missions left (menu, restart) before either panel.</summary>
    public int Left { get; private set; }

    /// <summary>Takes this frame's action inside a mission; false outside one (the monkey then acts).</summary>
    public bool Drive()
    {
        Follow();
        if (view == null)
        {
            return false;
        }
        if (Panel(view.Controller.CompletePanel, CompleteAnswer) || Panel(view.Controller.FailPanel, FailAnswer))
        {
            return true;
        }
        if ((leaving != null || random.NextDouble() < LeaveChance) && Leave())
        {
            return true;
        }
        RetryTutorial();
        if (tutorial == null || !tutorial.Drive(view, host.Services.Prefs))
        {
            policy!.Drive(host, view);
        }
        return true;
    }

    // A step that did not take leaves the tutorial waiting for it, as it would a player; like a player, try again.
    private void RetryTutorial()
    {
        if (tutorial?.Outcome is { } outcome && outcome.StartsWith("stuck", StringComparison.Ordinal)
            && host.Services.Prefs.GetInt(PrefKeys.TutorialEnd) != 1 && ++tutorialWait > TutorialRetryFrames)
        {
            tutorialWait = 0;
            tutorial = new TutorialPass(view!);
        }
    }

    /// <summary>Counts the frame just stepped for the mission on show.</summary>
    public void Stepped()
    {
        if (view != null && !ended)
        {
            framesPerMission[mission] = framesPerMission.GetValueOrDefault(mission) + 1;
        }
    }

    // A new scene: the mission before it was left if it never reached a panel; a mission scene gets a driver.
    private void Follow()
    {
        if (ReferenceEquals(scene, host.Scene))
        {
            return;
        }
        if (view != null && !ended)
        {
            Left++;
        }
        scene = host.Scene;
        view = null;
        var controller = SceneIndex.IsEnvironment(scene.BuildIndex) ? scene.FindComponents<GameplayManager>().FirstOrDefault() : null;
        var slot = MonkeyRules.SetSlot();
        if (controller == null || MissionTable.Find(scene.BuildIndex, slot) is not { } info)
        {
            scene = controller == null ? scene : null; // the controller may appear on the scene's first frame
            return;
        }
        view = new MissionView(host, controller);
        mission = info.Number;
        ended = false;
        leaving = null;
        tutorial = host.Services.Prefs.GetInt(PrefKeys.TutorialEnd) == 1 ? null : new TutorialPass(view);
        policy = DrivingPolicies.Create(random.NextDouble() < 0.85 ? "autopilot" : Careless[random.Next(Careless.Length)]);
    }

    // Mostly on to a mission not driven yet (the next one, or mission selection through the menu), at times another button.
    private string CompleteAnswer()
    {
        if (random.NextDouble() < 0.15)
        {
            return CompleteOthers[random.Next(CompleteOthers.Length)];
        }
        return mission < MissionTable.Count && !framesPerMission.ContainsKey(mission + 1) ? MissionHudNames.CompleteNext : MissionHudNames.CompleteMainMenu;
    }

    private string FailAnswer() => random.NextDouble() < 0.25 ? FailOthers[random.Next(FailOthers.Length)] : MissionHudNames.FailLevelSelection;

    private bool Panel(GameObject panel, Func<string> answer)
    {
        if (!panel.ActiveInHierarchy)
        {
            return false;
        }
        if (!ended)
        {
            ended = true;
            Ended++;
            answerIn = random.Next(30, 180);
        }
        if (--answerIn <= 0)
        {
            answerIn = 60;
            _ = Press(panel, answer());
        }
        return true;
    }

    // Pause, then the pause panel's main menu or restart: the mission is left without an outcome. False when
    // the game does not pause now (the button is out of reach, or a tutorial step keeps the panel shut), and
    // the monkey drives on instead.
    private bool Leave()
    {
        if (leaving == null)
        {
            leaving = random.Next(2) == 0 ? MissionHudNames.PauseMainMenu : MissionHudNames.PauseRestart;
            pauseTries = 0;
        }
        var pressed = view!.Paused ? Press(view.Controller.PausePanel, leaving) : view.Click(view.Pause);
        if (++pauseTries > 30 || !pressed)
        {
            leaving = null;
            return false;
        }
        return true;
    }

    private bool Press(GameObject root, string name)
    {
        var button = root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name);
        if (button is not { CanInteract: true })
        {
            return false;
        }
        host.Ui.Click(button);
        return true;
    }
}
