using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Mission;

/// <summary>The published speed: the player train's speed as of its last frame step.</summary>
public sealed partial class TrainManager : Component
{
    public static float speedcheck;

    internal static void ResetStatics() => speedcheck = 0f;
}
