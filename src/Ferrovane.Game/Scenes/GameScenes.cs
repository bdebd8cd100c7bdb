/*
 * Ties each build index to the builder that lays out its scene, with one EnvironmentSceneBuilder
 * for each entry of EnvironmentScenes.All.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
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
        foreach (var e in EnvironmentScenes.All)
        {
            // The index serves twice: as the registry key and as the number by which the builder
            // picks its content.
            r.Register(e.Index, new EnvironmentSceneBuilder(e.Index));
        }
        return r;
    }
}
