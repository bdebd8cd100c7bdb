namespace Ferrovane.Services.Ads;

/// <summary>A network's seeded fill decisions, taken when a load starts so the sequence follows the game's calls.</summary>
internal sealed class FillDecider(int seed, double fillRate)
{
    private readonly Random random = new(seed);

    public bool NextFills()
    {
        lock (random)
        {
            return random.NextDouble() < fillRate;
        }
    }
}
