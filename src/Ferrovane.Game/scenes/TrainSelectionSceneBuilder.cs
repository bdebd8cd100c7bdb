using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Lays out its scene (being built).</summary>
public sealed class TrainSelectionSceneBuilder : ISceneBuilder
{
    public void Build(Scene scene, GameHost host)
    {
        scene.Create("Main Camera", "MainCamera").AddComponent<Camera>();
    }
}
