namespace Ferrovane.Game.State;

/// <summary>
/// Where a mission's records live in the save: beside its completion key ("Level01"), so a mission
/// from a pack, whose completion key is its own, gets records that cannot collide with the built-in ones.
/// </summary>
public static class RecordKeys
{
    /// <summary>Best finishing time in milliseconds of game clock ("Level01BestTimeMs"); 0 while none is set.</summary>
    public static string BestTimeMs(string completionKey) => completionKey + "BestTimeMs";

    /// <summary>Best earnings of one run, in cash ("Level01BestEarnings"); 0 while none is set.</summary>
    public static string BestEarnings(string completionKey) => completionKey + "BestEarnings";
}
