using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Flow;

/// <summary>The scene index the loading screen opens at the end of its sequence; lasts as long as the app.</summary>
public static class LoadingTarget
{
    public const int LaunchScene = 1;

    public static int Scene { get; set; } = LaunchScene;

    public static void Reset() => Scene = LaunchScene;
}
