using Ferrovane.Engine.Services;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Menus;
using Ferrovane.Game.State;

namespace Ferrovane.Tools.Sim;

/// <summary>The values each stored key may hold; anything else means the game wrote something it never should.</summary>
public static class KeyRules
{
    private static readonly Dictionary<string, int[]> Allowed = Build();

    private static Dictionary<string, int[]> Build()
    {
        var d = new Dictionary<string, int[]>
        {
            ["RecommendedTrain"] = new[] { 0, 2, 3, 4, 5 },
            ["EngineStart"] = new[] { 0, 2 },
            ["EngineOffok"] = new[] { 0, 3 },
            ["CamHandOk"] = new[] { 0, 4 },
            ["BrakeHandOk"] = new[] { 0, 5 },
            ["HornOk"] = new[] { 0, 6 },
            ["AdCash"] = new[] { 0, 1, 5 },
            ["AdCashDouble"] = new[] { 0, 1, RewardGrants.Doubled },
            ["Adfuel"] = new[] { 0, 1, 2 },
            ["ReviveHit"] = new[] { 0, 1, 2 },
            ["Revive"] = new[] { 0, 2, 3 },
            ["TimeBased"] = new[] { 0, 1, 2 },
            [PrefKeys.Multisampling] = new[] { EdgeSmoothing.Automatic, EdgeSmoothing.Off, EdgeSmoothing.FourTimes },
            [PrefKeys.RenderScale] = [RenderScaleRow.Auto, .. RenderScaleRow.Choices],
            [PrefKeys.FrameRateCap] = [FrameRateRow.NotChosen, .. FrameRateRow.Choices],
        };
        var binary = new[] { 0, 1 };
        foreach (var k in new[] { "OnMusic", "OnSound", "Once", "TutorialEnd", "CabinView", "Train1", "Train2", "Train3", "Train4" })
        {
            d[k] = binary;
        }
        for (var t = 1; t <= 6; t++)
        {
            d[$"Train{t}Purchased"] = binary;
        }
        for (var n = 1; n <= 40; n++)
        {
            d[PrefKeys.Level(n)] = binary;
        }
        for (var i = 0; i < 16; i++)
        {
            d[PrefKeys.Star(i)] = new[] { 0, 1, 2, 3, 4 };
        }
        return d;
    }

    /// <summary>Whether the game stores anything under this key name (the balance, the mission earnings, a badge rating, or a listed key).</summary>
    public static bool IsKnown(string key) =>
        key is PrefKeys.PrizeMoney or PrefKeys.PrizeMoneyCompleted || Allowed.ContainsKey(key) || IsStarKey(key)
        || Records.Contains(key) || key.StartsWith(PackMission.KeyPrefix, StringComparison.Ordinal);

    /// <summary>The best time and best earnings of each built-in mission, which may hold any amount from 0 up.</summary>
    private static readonly HashSet<string> Records = Enumerable.Range(1, 40)
        .SelectMany(n => new[] { RecordKeys.BestTimeMs(PrefKeys.Level(n)), RecordKeys.BestEarnings(PrefKeys.Level(n)) })
        .ToHashSet();

    /// <summary>"level" and an image index in decimal without leading zeros.</summary>
    private static bool IsStarKey(string key) =>
        key.Length > 5 && key.StartsWith("level", StringComparison.Ordinal) && key[5..].All(char.IsAsciiDigit)
        && (key.Length == 6 || key[5] != '0');

    /// <summary>The first key holding a value it may not hold, as "key=value", or null when all are fine.</summary>
    public static string? FirstViolation(IPreferences prefs)
    {
        foreach (var k in new[] { PrefKeys.PrizeMoney, PrefKeys.PrizeMoneyCompleted }.Concat(Records))
        {
            if (prefs.GetInt(k) < 0)
            {
                return $"{k}={prefs.GetInt(k)}";
            }
        }
        foreach (var (key, values) in Allowed)
        {
            var v = prefs.GetInt(key);
            if (Array.IndexOf(values, v) < 0)
            {
                return $"{key}={v}";
            }
        }
        return null;
    }
}
