using Ferrovane.Engine.Core;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Content;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Lays out one of the four environment scenes from its data file: the look, the land and far scenery
/// built once, the ten content groups under the level content, and the active mission's train, trains,
/// controller, HUD, cameras and sounds. Broken content stops the build with every fault named.
/// </summary>
public sealed class EnvironmentSceneBuilder : ISceneBuilder
{
    private readonly Func<ContentLibrary?> library;

    public EnvironmentSceneBuilder(int sceneIndex)
        : this(sceneIndex, () => ContentLibrary.Default)
    {
    }

    /// <summary>A builder reading its data from a given library (tests, tools).</summary>
    public EnvironmentSceneBuilder(int sceneIndex, Func<ContentLibrary?> library)
    {
        SceneIndexValue = sceneIndex;
        this.library = library;
    }

    public int SceneIndexValue { get; }

    public void Build(Scene scene, GameHost host)
    {
        var env = Load();
        AdsManagerBuilder.EnsureCreated(scene);
        scene.Create("AnalyticsInitialization").AddComponent<AnalyticsInitializationProcess>();
        scene.Look = env.Look.ToSceneLook();
        var active = ActiveGroup();
        var world = EnvironmentWorld.Build(scene, env, active);
        var g = world.Active;
        var hud = MissionRig.Build(scene, host, env, g, world.Content);
        foreach (var group in world.Groups)
        {
            foreach (var j in group.Junctions)
            {
                j.TurnSlider = hud.TurnSlider;
            }
        }
        SceneChecks.Verify(scene, SceneIndexValue);
    }

    private EnvironmentDef Load()
    {
        if (PackMissions.Playing is { } pack && pack.Env.SceneIndex == SceneIndexValue)
        {
            return pack.Env;
        }
        var lib = library() ?? throw new SceneBuildException(
            $"scene {SceneIndexValue}: no content folder found (looked for content/{System.IO.Path.GetFileName(ContentLibrary.FileOf(SceneIndexValue))} beside the program and above it)");
        var result = lib.Load(SceneIndexValue);
        if (!result.Ok)
        {
            throw new SceneBuildException($"scene {SceneIndexValue}: its content has faults:\n{string.Join("\n", result.Faults)}");
        }
        return result.Value!;
    }

    /// <summary>The group of the slot flag set before the load (group 1 when none is).</summary>
    private static int ActiveGroup()
    {
        for (var slot = 1; slot <= 10; slot++)
        {
            if (Levels1.GetSlot(slot))
            {
                return slot;
            }
        }
        return 1;
    }
}
