using System.Collections.Concurrent;
using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Ads;

/// <summary>What every advert object of the first network shares.</summary>
internal sealed class PlexaContext(PlexaOptions options, IAdDispatcher dispatcher, AdScreen screen, IDebugLog log)
{
    public const string Network = "Plexa";

    private readonly ConcurrentDictionary<string, InterstitialUnit> interstitialUnits = new();
    private volatile bool initialized;

    public PlexaOptions Options { get; } = options;
    public IAdDispatcher Dispatcher { get; } = dispatcher;
    public AdScreen Screen { get; } = screen;
    public IDebugLog Log { get; } = log;
    public FillDecider Fill { get; } = new(options.Seed, options.FillRate);
    public HouseAds House { get; } = new();

    public bool Initialized
    {
        get => initialized;
        set => initialized = value;
    }

    /// <summary>What the network keeps of an interstitial unit, made the first time the unit is asked for.</summary>
    public InterstitialUnit InterstitialUnit(string unitId) => interstitialUnits.GetOrAdd(unitId, static id => new InterstitialUnit(id));

    /// <summary>Why a load for this unit cannot succeed, or null.</summary>
    public string? UnitProblem(string unitId)
    {
        if (!initialized)
        {
            return "the network is not initialized (no valid application id)";
        }
        return PlexaIds.IsUnitId(unitId) ? null : $"invalid ad unit id \"{unitId}\"";
    }
}
