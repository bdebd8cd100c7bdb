namespace Ferrovane.Services.Ads;

/// <summary>
/// What the network keeps of one interstitial unit for its whole life: the unit's log lines, and its
/// interstitials that were destroyed and are off screen, to be handed out again by the next create.
/// </summary>
internal sealed class InterstitialUnit(string unitId)
{
    private readonly Stack<SimulatedInterstitial> spares = new();

    public string UnitId { get; } = unitId;

    public InterstitialLines Lines { get; } = new(unitId);

    public SimulatedInterstitial? TakeSpare()
    {
        lock (spares)
        {
            return spares.TryPop(out var ad) ? ad : null;
        }
    }

    public void Return(SimulatedInterstitial ad)
    {
        lock (spares)
        {
            spares.Push(ad);
        }
    }
}
