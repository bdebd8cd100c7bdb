using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Tools.Bench;

/// <summary>A scene the bench measures: its build index, a short name for the figures, and the mission played in it.</summary>
public sealed record BenchScene(int Index, string Name, int? Mission)
{
    public bool IsMission => Mission != null;

    /// <summary>Loading 0, menu 1, showroom 2, mission selection 3, and the first mission of each environment 4..7.</summary>
    public static IReadOnlyList<BenchScene> All { get; } =
    [
        new(SceneIndex.Loading, "loading", null),
        new(SceneIndex.MainMenu, "menu", null),
        new(SceneIndex.TrainSelection, "showroom", null),
        new(SceneIndex.LevelSelection, "mission-select", null),
        new(SceneIndex.Snow, "mission.snow", 1),
        new(SceneIndex.Desert, "mission.desert", 2),
        new(SceneIndex.GreenLand, "mission.green", 3),
        new(SceneIndex.City, "mission.city", 4),
    ];

    public static BenchScene Of(int index) => All.First(s => s.Index == index);
}
