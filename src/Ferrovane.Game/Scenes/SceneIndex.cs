using Ferrovane.Game.Content;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Menus;

namespace Ferrovane.Game.Scenes;

/// <summary>Build indices of the game's scenes.</summary>
public static class SceneIndex
{
    public const int Loading = 0;
    public const int MainMenu = 1;
    public const int TrainSelection = 2;
    public const int LevelSelection = 3;
    public const int Snow = 4;
    public const int Desert = 5;
    public const int GreenLand = 6;
    public const int City = 7;

    /// <summary>Whether the index is one of the environment scenes listed in <see cref="EnvironmentScenes"/>.</summary>
    public static bool IsEnvironment(int index) => EnvironmentScenes.Of(index) != null;
}
