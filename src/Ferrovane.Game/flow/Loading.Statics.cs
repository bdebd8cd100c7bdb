using Ferrovane.Engine.Core;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Flow;

/// <summary>Scene index the loading screen opens at the end of its sequence.</summary>
public sealed partial class Loading : Component
{
    public static int LeveltoLoad = 1;

    internal static void ResetStatics() => LeveltoLoad = 1;
}
