namespace Ferrovane.Game.Ads;

/// <summary>
/// The one message that ends each video request: what was granted, or why nothing was. Each network keeps
/// its own wording for what it grants; several grants at once are said in one line.
/// </summary>
public static class RewardToasts
{
    public const string NoVideo = " No Video Availaable ";
    public const string Failed = "Sorry, No video available.";
    public const string Skipped = "Sorry! Video has been skipped.";
    public const string NothingPending = "No Reward Added.";
    public const string Doubled = " Reward Added.!";
    public const string Revived = "Train revived.";

    private static readonly string[] FirstNetwork = ["Reward Added of 100$.", "Fuel Added", Doubled, Revived];
    private static readonly string[] SecondNetwork = [" Reward Added 100$", " Reward Added ", Doubled, Revived];

    private static readonly RewardKinds[] Order = [RewardKinds.Cash, RewardKinds.Fuel, RewardKinds.DoubledPrize, RewardKinds.Revive];

    /// <summary>The message for a video watched to the end on the first or the second network.</summary>
    public static string ForGrant(RewardKinds granted, bool firstNetwork)
    {
        var texts = firstNetwork ? FirstNetwork : SecondNetwork;
        var parts = new List<string>(Order.Length);
        for (var i = 0; i < Order.Length; i++)
        {
            if (granted.HasFlag(Order[i]))
            {
                parts.Add(texts[i]);
            }
        }
        return parts.Count switch
        {
            0 => NothingPending,
            1 => parts[0],
            _ => string.Join(" ", parts.Select(p => p.Trim())),
        };
    }
}
