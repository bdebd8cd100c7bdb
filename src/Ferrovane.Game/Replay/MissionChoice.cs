using Ferrovane.Game.State;

namespace Ferrovane.Game.Replay;

/// <summary>A mission chosen as the menus choose it: fresh statics, then the slot flag, the train flag and the scene to load.</summary>
public static class MissionChoice
{
    /// <summary>The mission by its number (a pack mission from 41), or null when there is none.</summary>
    public static MissionInfo? Find(int number) =>
        PackMissions.Get(number)?.Info ?? (number is >= 1 && number <= MissionTable.Count ? MissionTable.Get(number) : null);

    public static void Apply(MissionInfo mission, int trainPosition)
    {
        LaunchState.Reset();
        ChoiceState.Choose(mission, trainPosition);
    }
}
