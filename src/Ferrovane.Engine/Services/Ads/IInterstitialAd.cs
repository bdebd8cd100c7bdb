namespace Ferrovane.Engine.Services.Ads;

/// <summary>A full-screen advert of the first network.</summary>
public interface IInterstitialAd : IAdEvents
{
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}
