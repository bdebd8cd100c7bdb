/*
 * Records each load in its own list and in the shared journal, then waits; no advert arrives until
 * the test calls Deliver.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.TestSupport;

/// <summary>A scripted native-ad loader; the test delivers the ad.</summary>
public sealed class ScriptedNativeAdLoader : INativeAdLoader
{
    private readonly ScriptedJournal journal;

    public ScriptedNativeAdLoader(ScriptedJournal journal, int id, string unitId)
    {
        this.journal = journal;
        Id = id;
        UnitId = unitId;
    }

    public event Action<INativeAd>? Loaded;

    public int Id { get; }
    public string UnitId { get; }
    public List<AdRequest> Loads { get; } = new();

    public void Load(AdRequest request)
    {
        Loads.Add(request);
        journal.Add($"Load native #{Id}");
    }

    /// <summary>
    /// Raises Loaded on the calling thread and does not require a previous Load.
    /// </summary>
    public void Deliver(INativeAd ad) => Loaded?.Invoke(ad);
}
