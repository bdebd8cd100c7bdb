using Ferrovane.Game.Flow;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>Which mission is being played: the loaded scene index with the slot flag that is true.</summary>
public static class MissionIdentity
{
    /// <summary>Every mission matching the scene and a raised slot flag, in mission order (one for a valid selection).</summary>
    public static List<MissionInfo> Playing(int sceneIndex)
    {
        var found = new List<MissionInfo>(1);
        if (PackMissions.Playing is { } pack)
        {
            // A pack mission shares its scene and slot with a built-in one; its own keys are the ones to write.
            if (pack.Info.SceneIndex == sceneIndex)
            {
                found.Add(pack.Info);
            }
            return found;
        }
        for (var slot = 1; slot <= 10; slot++)
        {
            if (Levels1.GetSlot(slot) && MissionTable.Find(sceneIndex, slot) is { } mission)
            {
                found.Add(mission);
            }
        }
        found.Sort(static (a, b) => a.Number.CompareTo(b.Number));
        return found;
    }
}
