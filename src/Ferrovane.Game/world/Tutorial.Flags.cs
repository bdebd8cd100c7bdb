using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>Tutorial step flags: each is true while its step waits for the player.</summary>
public sealed partial class Tutorial : Component
{
    public static bool engineoff;
    public static bool engineon;
    public static bool camera;
    public static bool brake;
    public static bool horn;
    public static bool speed;
    public static bool turn;

    internal static void ResetFlags() => engineoff = engineon = camera = brake = horn = speed = turn = false;
}
