namespace Ferrovane.Engine.Services;

/// <summary>
/// The game's settings by name ("Links:RateUs", "Ads:BannerUnitId", "Push:AppId", ...). A setting that
/// is missing or failed its check at start-up reads as an empty string, and the feature that needs it stays off.
/// </summary>
public interface IGameSettings
{
    string Get(string name);
}
