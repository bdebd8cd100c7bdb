namespace Ferrovane.Game.Replay;

/// <summary>Whether a replay can be played here: recorded by this build on this content, for a mission and train this game has.</summary>
public static class ReplayCompatibility
{
    /// <summary>Why it cannot be played, for a message; null when it can.</summary>
    public static string? Problem(ReplayFile replay, string version, string contentHash)
    {
        if (replay.GameVersion != version)
        {
            return $"recorded with version {replay.GameVersion}, this is {version}";
        }
        if (MissionChoice.Find(replay.Mission) == null)
        {
            return $"recorded on mission {replay.Mission}, which this game does not have";
        }
        if (replay.Train is < 0 or > 4)
        {
            return $"recorded with train {replay.Train}, which is not a showroom position (0 to 4)";
        }
        if (replay.ContentHash != contentHash)
        {
            return $"recorded with content {replay.ContentHash}, this is {contentHash}";
        }
        return null;
    }

    /// <summary>The same, against this build and the content of the replay's own mission.</summary>
    public static string? Problem(ReplayFile replay) =>
        Problem(replay, GameVersion.Current, MissionChoice.Find(replay.Mission) is { } m ? ContentFingerprint.Of(m.Number) : "");
}
