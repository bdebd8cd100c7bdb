using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Bench;

/// <summary>
/// One scene brought to the state the bench measures: a menu idling, the loading screen in its sequence,
/// or a mission past its intro with the engine on and the careful driver at the controls. The driver works
/// between frames (<see cref="BeforeStep"/>); only the host's frame step is measured.
/// </summary>
internal sealed class SceneRun
{
    /// <summary>The loading screen loads its next scene after 12 s: measuring stops short of that.</summary>
    private const int LoadingFrames = 690;
    private const int LoadingSettleFrames = 10;

    /// <summary>A menu's start-up work (advert requests 0.5 to 2 s after it opens) is over after 3 s.</summary>
    private const int MenuSettleFrames = 180;
    private const int MissionSettleFrames = 10;
    private const int DrivingStartLimit = 60 * 60;

    private readonly MissionView? view;
    private readonly AutopilotPolicy driver = new();
    private int frames;

    private SceneRun(BenchScene scene, GameHost host, MissionView? view)
    {
        Scene = scene;
        Host = host;
        this.view = view;
    }

    public BenchScene Scene { get; }
    public GameHost Host { get; }

    /// <summary>The state being measured is over: the loading screen is about to move on, or the mission is ending.</summary>
    public bool Over => Scene.Index == SceneIndex.Loading
        ? frames >= LoadingFrames
        : view != null && (GameplayManager.levelcomplete || GameplayManager.levelfail
            || view.Controller.CompletePanel.ActiveInHierarchy || view.Controller.FailPanel.ActiveInHierarchy);

    /// <summary>A fresh host on the services with the scene prepared and started.</summary>
    public static SceneRun Start(BenchScene scene, GameServices services)
    {
        Prepare(scene, services);
        var host = new GameHost(GameScenes.CreateRegistry(), services);
        return Start(scene, host);
    }

    /// <summary>
    /// The scene once more: the loading screen on the same host and statics, as the game passes through it
    /// again with its advert controller (which survives scene changes) and the adverts in its slots; any other
    /// scene prepared afresh on a fresh host.
    /// </summary>
    public SceneRun Again(GameServices services) =>
        Scene.Index == SceneIndex.Loading ? Start(Scene, Host) : Start(Scene, services);

    /// <summary>Fresh statics, a player past the tutorial, and for a mission the slot, train and scene the menus would set.</summary>
    public static void Prepare(BenchScene scene, GameServices services)
    {
        LaunchState.Reset();
        services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        if (scene.Mission is int number)
        {
            var mission = MissionTable.Get(number);
            Levels1.SetSlot(mission.SlotFlag, true);
            TrainSelection.SetTrainFlag(TrainTable.AtPosition(0).Flag, true);
            Loading.LeveltoLoad = mission.SceneIndex;
        }
    }

    /// <summary>
    /// Loads the prepared scene on the host and brings it to the measured state; <paramref name="loaded"/>
    /// runs right after the frame that built the scene (the window draws its first frame there).
    /// </summary>
    public static SceneRun Start(BenchScene scene, GameHost host, Action? loaded = null)
    {
        var settle = scene.IsMission ? MissionSettleFrames : scene.Index == SceneIndex.Loading ? LoadingSettleFrames : MenuSettleFrames;
        host.LoadScene(scene.Index);
        host.Step();
        loaded?.Invoke();
        host.Step(settle - 1);
        if (!scene.IsMission)
        {
            return new SceneRun(scene, host, null) { frames = settle };
        }
        var controller = host.Scene.FindComponents<GameplayManager>().FirstOrDefault()
            ?? throw new InvalidOperationException($"scene {scene.Index} holds no mission controller (GameplayManager)");
        var run = new SceneRun(scene, host, new MissionView(host, controller));
        run.DriveUntilMoving();
        return run;
    }

    /// <summary>The driver's turn before a frame (nothing in a menu).</summary>
    public void BeforeStep()
    {
        if (view != null)
        {
            driver.Drive(Host, view);
        }
    }

    public void Step()
    {
        Host.Step();
        frames++;
    }

    private void DriveUntilMoving()
    {
        for (var i = 0; i < DrivingStartLimit && !(view!.Driving && TrainManager.speedcheck > 0.5f); i++)
        {
            BeforeStep();
            Step();
        }
        if (!view!.Driving)
        {
            throw new InvalidOperationException($"mission {Scene.Mission}: the train did not start within {DrivingStartLimit} frames");
        }
    }
}
