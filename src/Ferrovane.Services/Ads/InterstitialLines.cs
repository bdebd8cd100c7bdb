namespace Ferrovane.Services.Ads;

/// <summary>What an interstitial of one unit logs when it cannot show.</summary>
internal sealed class InterstitialLines(string unitId)
{
    public string NotReady { get; } = $"Plexa: interstitial {unitId} is not ready to show";

    public string Covered { get; } = $"Plexa: interstitial {unitId} not shown, another advert is on screen";
}
