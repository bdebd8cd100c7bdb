using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Content;

/// <summary>One environment scene: its build index, its data file and how mission selection shows it.</summary>
public sealed record EnvironmentScene(int Index, string FileName, string Name, Rgba Color);

/// <summary>
/// The environment scenes, declared once: the content library reads their files, the scene registry
/// gives each a builder, and mission selection colours their missions from this list.
/// </summary>
public static class EnvironmentScenes
{
    public static readonly IReadOnlyList<EnvironmentScene> All =
    [
        new(SceneIndex.Snow, "snow.json", "Snow", new Rgba(90, 150, 200)),
        new(SceneIndex.Desert, "desert.json", "Desert", new Rgba(196, 140, 60)),
        new(SceneIndex.GreenLand, "greenland.json", "Green land", new Rgba(70, 150, 80)),
        new(SceneIndex.City, "city.json", "City", new Rgba(110, 110, 140)),
    ];

    /// <summary>The environment of a build index, or null when the index is no environment scene.</summary>
    public static EnvironmentScene? Of(int index)
    {
        foreach (var e in All)
        {
            if (e.Index == index)
            {
                return e;
            }
        }
        return null;
    }
}
