namespace Ferrovane.Engine.Services.Ads;

/// <summary>A banner of the first network; displayed once loaded, until hidden or destroyed.</summary>
public interface IBannerView : IAdEvents
{
    AdSize Size { get; }
    AdPosition Position { get; }
    void Load(AdRequest request);
    void Hide();
    void Destroy();
}
