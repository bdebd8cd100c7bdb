namespace Ferrovane.Engine.Services.Ads;

/// <summary>A full-screen advert of the first network.</summary>
public interface IInterstitialAd : IAdEvents
{
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();

    /// <summary>Gives the advert back to its network, which may hand the same object out again from a later create: its holder lets go of it.</summary>
    void Destroy();
}
