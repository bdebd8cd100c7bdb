namespace Ferrovane.Game.Mission;

/// <summary>Puts the mission flags of <see cref="GameplayManager"/> back to their launch values (all false).</summary>
public static class MissionFlags
{
    public static void Reset()
    {
        GameplayManager.levelcomplete = GameplayManager.levelfail = GameplayManager.levelpause = false;
        GameplayManager.once = GameplayManager.once1 = GameplayManager.once2 = GameplayManager.start = false;
        GameplayManager.Engine_Start = GameplayManager.Engine_off = GameplayManager.Braking = false;
        GameplayManager.TimesUp = GameplayManager.Stationsoundonce = false;
        GameplayManager.VideoCompleted = false;
        GameplayManager.TimerUpbool = GameplayManager.FuelOnce = GameplayManager.oncefail = false;
    }
}
