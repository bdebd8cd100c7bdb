namespace Ferrovane.Game.Content;

/// <summary>
/// Each environment scene's own look, ground, scenery, weather and music, as its shipped file gives them:
/// what a pack file laid in that scene wears unless it gives its own. Read from the content folder once,
/// apart from the library a replacing pack stands in for.
/// </summary>
public static class SceneDefaults
{
    private static readonly Lazy<ContentLibrary?> Shipped = new(() => ContentLibrary.Locate() is string dir ? new ContentLibrary(dir) : null);

    /// <summary>The shipped definition of the scene, or null when there is no content folder or its file is broken.</summary>
    public static EnvironmentDef? For(int sceneIndex) =>
        EnvironmentScenes.Of(sceneIndex) == null ? null : Shipped.Value?.Load(sceneIndex).Value;
}
