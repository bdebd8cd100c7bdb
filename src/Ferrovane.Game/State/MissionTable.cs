using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.State;

/// <summary>The forty missions: environment scene, slot flag, keys and event names.</summary>
public static class MissionTable
{
    public const int Count = 40;

    private static readonly MissionInfo[] Missions = Enumerable.Range(1, Count).Select(Make).ToArray();

    public static IReadOnlyList<MissionInfo> All => Missions;

    public static MissionInfo Get(int mission) => Missions[mission - 1];

    /// <summary>Environment scene index 4..7 of mission n.</summary>
    public static int SceneOf(int n) => 4 + (n - 1) % 4;

    /// <summary>Slot flag number 1..10 of mission n.</summary>
    public static int SlotOf(int n) => n <= 20 ? 1 + (n - 1) % 5 : 6 + (n - 21) % 5;

    /// <summary>The mission played in a scene with a slot flag, or null.</summary>
    public static MissionInfo? Find(int sceneIndex, int slotFlag)
    {
        foreach (var m in Missions)
        {
            if (m.SceneIndex == sceneIndex && m.SlotFlag == slotFlag)
            {
                return m;
            }
        }
        return null;
    }

    private static MissionInfo Make(int n)
    {
        var completion = n <= 20 ? $"E_0{n + 20:00}_Level{n}Completed" : $"D_0{n + 20:00}_Level{n}Completed";
        var failure = n == 11 ? "D_011_Level110Failed" : $"D_0{n:00}_Level{n}Failed";
        return new MissionInfo(n, SceneOf(n), SlotOf(n), $"Level{n:00}", $"C_0{n:00}_Level{n}", completion, failure, TierOf(n));
    }

    private static RecommendationTier TierOf(int n) => n switch
    {
        1 => RecommendationTier.None,
        <= 5 => RecommendationTier.A,
        <= 9 => RecommendationTier.B,
        <= 13 => RecommendationTier.C,
        _ => RecommendationTier.D,
    };
}
