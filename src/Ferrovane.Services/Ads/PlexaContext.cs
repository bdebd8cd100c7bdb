using System.Collections.Concurrent;
using Ferrovane.Engine.Services;

namespace Ferrovane.Services.Ads;

/// <summary>What every advert object of the first network shares.</summary>
internal sealed class PlexaContext(PlexaOptions options, IAdDispatcher dispatcher, AdScreen screen, IDebugLog log)
{
    public const string Network = "Plexa";

    private readonly ConcurrentDictionary<string, InterstitialLines> interstitialLines = new();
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

    /// <summary>The log lines of an interstitial unit, made the first time the unit is asked for.</summary>
    public InterstitialLines InterstitialLines(string unitId) => interstitialLines.GetOrAdd(unitId, static id => new InterstitialLines(id));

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
