/*
 * Fills a new SceneRegistry with one builder per build index, so that a scene is found by its
 * SceneIndex value; each call returns a separate registry.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;

namespace Ferrovane.Game.Scenes;

/// <summary>The registry of every scene builder by build index.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry()
    {
        var r = new SceneRegistry();
        r.Register(SceneIndex.Loading, new LoadingSceneBuilder());
        r.Register(SceneIndex.MainMenu, new MainMenuSceneBuilder());
        r.Register(SceneIndex.TrainSelection, new TrainSelectionSceneBuilder());
        r.Register(SceneIndex.LevelSelection, new LevelSelectionSceneBuilder());
        // The upper bound is included, and each pass hands its index to a builder of its own.
        for (var i = SceneIndex.Snow; i <= SceneIndex.City; i++)
        {
            r.Register(i, new EnvironmentSceneBuilder(i));
        }
        return r;
    }
}
