/*
 * Maps each build index to the builder that GameHost fetches when it loads or lays out that scene.
 */
namespace Ferrovane.Engine.Core;

/// <summary>Scene builders by build index.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, ISceneBuilder> builders = new();

    /// <summary>
    /// Registering an index again replaces its earlier builder without an error.
    /// </summary>
    public void Register(int buildIndex, ISceneBuilder builder) => builders[buildIndex] = builder;

    public bool Contains(int buildIndex) => builders.ContainsKey(buildIndex);

    public ISceneBuilder Get(int buildIndex) =>
        builders.TryGetValue(buildIndex, out var b) ? b : throw new SceneBuildException($"no scene has build index {buildIndex}");
}
