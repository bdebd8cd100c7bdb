namespace Ferrovane.Engine.Services.Ads;

/// <summary>Loads one native advert; only a delivery event is offered.</summary>
public interface INativeAdLoader
{
    event Action<INativeAd>? Loaded;
    void Load(AdRequest request);
}
