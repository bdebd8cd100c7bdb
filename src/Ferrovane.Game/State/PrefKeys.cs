using Ferrovane.Engine.Services;

namespace Ferrovane.Game.State;

/// <summary>The preference keys, spelled exactly as they are stored.</summary>
public static class PrefKeys
{
    public const string PrizeMoney = "PrizeMoney";
    public const string PrizeMoneyCompleted = "PrizeMoneyCompleted";
    public const string RecommendedTrain = "RecommendedTrain";
    public const string OnMusic = "OnMusic";
    public const string OnSound = "OnSound";

    /// <summary>Multisampling chosen in the settings: 0 not chosen (the renderer decides), 1 off, 4 four samples.</summary>
    public const string Multisampling = "Multisampling";

    /// <summary>The 3D view's resolution chosen in the settings, in percent of the window: 0 not chosen (full), 50, 75 or 100.</summary>
    public const string RenderScale = "RenderScale";

    /// <summary>The frame-rate cap chosen in the settings: 0 not chosen (the settings file decides, 60 built in), 60, -1 the display's rate, -2 off.</summary>
    public const string FrameRateCap = "FrameRateCap";
    public const string Once = "Once";
    public const string TutorialEnd = "TutorialEnd";
    public const string EngineStart = "EngineStart";
    public const string EngineOffok = "EngineOffok";
    public const string CamHandOk = "CamHandOk";
    public const string BrakeHandOk = "BrakeHandOk";
    public const string HornOk = "HornOk";
    public const string CabinView = "CabinView";
    public const string AdCash = "AdCash";
    public const string AdCashDouble = "AdCashDouble";
    public const string Adfuel = "Adfuel";
    public const string ReviveHit = "ReviveHit";
    public const string Revive = "Revive";
    public const string TimeBased = "TimeBased";

    private static readonly string[] LevelKeys = Enumerable.Range(1, 40).Select(n => $"Level{n:00}").ToArray();
    private static readonly string[] StarKeys = Enumerable.Range(0, 64).Select(i => $"level{i}").ToArray();

    /// <summary>Completion key of mission n (1..40): "Level01" .. "Level40".</summary>
    public static string Level(int mission) => LevelKeys[mission - 1];

    /// <summary>Star rating key of badge image i: "level0", "level1", ...</summary>
    public static string Star(int image) => image < StarKeys.Length ? StarKeys[image] : "level" + image;

    /// <summary>True when "Level01" .. "Level39" all hold 1.</summary>
    public static bool AllMissionsBeforeLastDone(IPreferences prefs)
    {
        for (var n = 1; n <= 39; n++)
        {
            if (prefs.GetInt(LevelKeys[n - 1]) != 1)
            {
                return false;
            }
        }
        return true;
    }
}
