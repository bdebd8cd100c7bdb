using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Lays out one of the four environment scenes with its ten mission groups (being built).</summary>
public sealed class EnvironmentSceneBuilder : ISceneBuilder
{
    public EnvironmentSceneBuilder(int sceneIndex)
    {
        SceneIndexValue = sceneIndex;
    }

    public int SceneIndexValue { get; }

    public void Build(Scene scene, GameHost host)
    {
        scene.Create("Main Camera", "MainCamera").AddComponent<Camera>();
    }
}
