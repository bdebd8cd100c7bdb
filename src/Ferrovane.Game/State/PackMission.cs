using Ferrovane.Game.Content;

namespace Ferrovane.Game.State;

/// <summary>A mission from a pack: its identity (number, keys, events), its environment, and the mission before it in its pack.</summary>
public sealed record PackMission(MissionInfo Info, EnvironmentDef Env, string Pack, string? PreviousKey)
{
    /// <summary>Prefix of every key a pack mission writes; no built-in key starts with it.</summary>
    public const string KeyPrefix = "Pack.";

    public static PackMission Of(PackFile file, EnvironmentDef env, int group, string? previousKey)
    {
        var tag = $"{file.Stem}_{group:00}";
        var info = new MissionInfo(
            file.FirstMission + group - 1,
            env.SceneIndex,
            group,
            $"{KeyPrefix}{file.Stem}.{group:00}",
            $"C_Pack_{tag}",
            $"E_Pack_{tag}_Completed",
            $"D_Pack_{tag}_Failed",
            RecommendationTier.None);
        return new PackMission(info, env, file.Name, previousKey);
    }
}
