using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Mission;

/// <summary>Mission flags: one value per process, raised and lowered by the mission controller.</summary>
public sealed partial class GameplayManager : Component
{
    public static bool levelcomplete;
    public static bool levelfail;
    public static bool levelpause;
    public static bool once;
    public static bool once1;
    public static bool once2;
    public static bool start;
    public static bool Engine_Start;
    public static bool Engine_off;
    public static bool Braking;
    public static bool TimesUp;
    public static bool Stationsoundonce;

    /// <summary>Raised from advert callbacks on another thread; read and lowered by the frame step.</summary>
    public static volatile bool VideoCompleted;
    public static bool TimerUpbool;
    public static bool FuelOnce;
    public static bool oncefail;

    internal static void ResetFlags()
    {
        levelcomplete = levelfail = levelpause = once = once1 = once2 = start = false;
        Engine_Start = Engine_off = Braking = TimesUp = Stationsoundonce = false;
        VideoCompleted = false;
        TimerUpbool = FuelOnce = oncefail = false;
    }
}
