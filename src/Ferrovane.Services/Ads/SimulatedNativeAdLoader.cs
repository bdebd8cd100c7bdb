using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Services.Ads;

/// <summary>Loads one native advert from the house ads; a load that is not filled reports nothing (no failure event is offered).</summary>
internal sealed class SimulatedNativeAdLoader(PlexaContext context, string unitId) : INativeAdLoader
{
    public event Action<INativeAd>? Loaded;

    public void Load(AdRequest request)
    {
        var problem = context.UnitProblem(unitId);
        if (problem != null)
        {
            context.Log.LogError($"Plexa: native advert not loaded: {problem}");
            return;
        }
        if (!context.Fill.NextFills())
        {
            return;
        }
        var ad = context.House.NextNative();
        context.Dispatcher.Post(() => Loaded?.Invoke(ad), context.Options.LoadDelaySeconds);
    }
}
