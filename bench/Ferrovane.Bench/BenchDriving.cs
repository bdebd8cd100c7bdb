using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Bench;

/// <summary>
/// Brings a scene to the state that is measured: fresh statics, the mission chosen as the menus choose
/// it, the scene loaded and past its start-up; a mission past its intro with the engine on and the train
/// moving at a steady throttle, which it keeps for the frames measured.
/// </summary>
internal static class BenchDriving
{
    /// <summary>Throttle held while measuring: well inside the speed limits, so a measured stretch is plain driving.</summary>
    public const float Throttle = 8f;

    private const int MenuSettleFrames = 180;
    private const int StartLimit = 60 * 60;

    public static GameHost Start(int sceneIndex, GameServices services)
    {
        LaunchState.Reset();
        var mission = SceneIndex.IsEnvironment(sceneIndex) ? MissionTable.Get(sceneIndex - SceneIndex.Snow + 1) : null;
        if (mission != null)
        {
            Levels1.SetSlot(mission.SlotFlag, true);
            TrainSelection.SetTrainFlag(TrainTable.AtPosition(0).Flag, true);
            Loading.LeveltoLoad = mission.SceneIndex;
        }
        var host = new GameHost(GameScenes.CreateRegistry(), services);
        host.LoadScene(sceneIndex);
        host.Step(sceneIndex == SceneIndex.Loading ? 10 : MenuSettleFrames);
        if (mission != null)
        {
            Drive(host);
        }
        return host;
    }

    /// <summary>
    /// Plays the scene (started afresh whenever it stops being the measured state) until the JIT has
    /// settled: nothing compiled for a stretch, after at least a second. BenchmarkDotNet's own warm-up
    /// iterations are too short for tiered compilation to finish with a whole scene.
    /// </summary>
    public static void Warm(int sceneIndex, GameServices services, int framesPerRun)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var compiled = -1L;
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            var host = Start(sceneIndex, services);
            for (var i = 0; i < framesPerRun && StillDriving(host); i++)
            {
                host.Step();
            }
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now == compiled && clock.Elapsed > TimeSpan.FromSeconds(1))
            {
                return;
            }
            compiled = now;
        }
    }

    private static void Drive(GameHost host)
    {
        var controller = host.Scene.FindComponents<GameplayManager>().First();
        var view = new MissionView(host, controller);
        for (var i = 0; i < StartLimit && !Moving(view); i++)
        {
            if (!view.Driving)
            {
                view.Click(view.EngineOn);
            }
            view.SetThrottle(Throttle);
            host.Step();
        }
        if (!Moving(view))
        {
            throw new InvalidOperationException($"scene {host.Scene.BuildIndex}: the train did not get going");
        }
    }

    /// <summary>Engine on, throttle where it is held, and the train under way.</summary>
    private static bool Moving(MissionView view) =>
        view.Driving && MathF.Abs(view.SpeedSlider.Value - Throttle) < 0.1f && TrainManager.speedcheck > 1f;

    /// <summary>Whether the mission is still being driven (not completing or failing).</summary>
    public static bool StillDriving(GameHost host)
    {
        var controller = host.Scene.FindComponents<GameplayManager>().FirstOrDefault();
        return controller == null || !(GameplayManager.levelcomplete || GameplayManager.levelfail
            || controller.CompletePanel.ActiveInHierarchy || controller.FailPanel.ActiveInHierarchy);
    }
}
