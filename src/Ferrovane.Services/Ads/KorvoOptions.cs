using Ferrovane.Services.Settings;

namespace Ferrovane.Services.Ads;

/// <summary>How the simulated second network behaves (settings AdNetworks:Korvo:*).</summary>
public sealed record KorvoOptions
{
    /// <summary>Chance, 0 to 1, that a placement's load is filled.</summary>
    public double FillRate { get; init; } = 0.8;

    public int Seed { get; init; } = 2;

    /// <summary>Seconds from a load (at initialisation, after a show, or when asked while empty) to readiness.</summary>
    public double LoadDelaySeconds { get; init; } = 3;

    public double VideoSeconds { get; init; } = 20;

    /// <summary>Whether a video may be skipped before its end (result Skipped).</summary>
    public bool CanSkip { get; init; } = true;

    /// <summary>The placements the network serves; the first is the default placement.</summary>
    public IReadOnlyList<string> Placements { get; init; } = ["video", RewardedPlacement];

    /// <summary>The placement shown as a rewarded video; every other placement is a plain video.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    public static KorvoOptions FromSettings(GameSettings settings) => new()
    {
        FillRate = settings.GetNumber("AdNetworks:Korvo:FillRate"),
        Seed = settings.GetInteger("AdNetworks:Korvo:Seed"),
        LoadDelaySeconds = settings.GetNumber("AdNetworks:Korvo:LoadDelaySeconds"),
        VideoSeconds = settings.GetNumber("AdNetworks:Korvo:VideoSeconds"),
        CanSkip = settings.GetFlag("AdNetworks:Korvo:CanSkip"),
        Placements = settings.GetList("AdNetworks:Korvo:Placements"),
    };
}
