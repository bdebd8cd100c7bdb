using Ferrovane.Services.Settings;

namespace Ferrovane.Services.Ads;

/// <summary>How the simulated first network behaves (settings AdNetworks:Plexa:*).</summary>
public sealed record PlexaOptions
{
    /// <summary>Chance, 0 to 1, that a load is filled.</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>Seed of the network's own random sequence, so runs repeat.</summary>
    public int Seed { get; init; } = 1;

    public double LoadDelaySeconds { get; init; } = 1.5;

    public double VideoSeconds { get; init; } = 15;

    /// <summary>Whether a rewarded video may be left before its end (no reward then).</summary>
    public bool CanSkip { get; init; } = true;

    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public double CloseDelaySeconds { get; init; } = 2;

    public double RewardAmount { get; init; } = 10;

    public string RewardType { get; init; } = "coins";

    public static PlexaOptions FromSettings(GameSettings settings) => new()
    {
        FillRate = settings.GetNumber("AdNetworks:Plexa:FillRate"),
        Seed = settings.GetInteger("AdNetworks:Plexa:Seed"),
        LoadDelaySeconds = settings.GetNumber("AdNetworks:Plexa:LoadDelaySeconds"),
        VideoSeconds = settings.GetNumber("AdNetworks:Plexa:VideoSeconds"),
        CanSkip = settings.GetFlag("AdNetworks:Plexa:CanSkip"),
        CloseDelaySeconds = settings.GetNumber("AdNetworks:Plexa:CloseDelaySeconds"),
        RewardAmount = settings.GetNumber("AdNetworks:Plexa:RewardAmount"),
        RewardType = settings.Get("AdNetworks:Plexa:RewardType"),
    };
}
