using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Check;

/// <summary>
/// Drives one route of a definition with the autopilot on the longest clock there is, so that the run's own
/// length is measured and can be held against the environment's timer.
/// </summary>
public sealed class AutopilotTrial
{
    private readonly GameServices services;

    public AutopilotTrial(GameServices services)
    {
        this.services = services;
    }

    public SimulationResult Drive(EnvironmentDef env, int group)
    {
        var untimed = env with { Timer = ContentRanges.Timer.Max };
        var registry = GameScenes.CreateRegistry();
        var library = ContentLibrary.Of("", new[] { untimed });
        registry.Register(env.SceneIndex, new EnvironmentSceneBuilder(env.SceneIndex, () => library));
        var mission = MissionTable.Find(env.SceneIndex, group)
            ?? throw new InvalidOperationException($"scene {env.SceneIndex} has no mission of group {group}");
        return MissionSimulator.Run(new SimulationOptions
        {
            Mission = mission.Number,
            Registry = registry,
            MaxFrames = (int)(ContentRanges.Timer.Max * 60f) + 600,
        }, services);
    }
}
