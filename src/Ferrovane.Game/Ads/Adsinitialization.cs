using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Ads;

/// <summary>
/// A passive start-up component kept for the scenes that carry it: it names the advert identifiers it was
/// given and schedules a call that does nothing. The controller reads its identifiers from the settings.
/// </summary>
// Kept though nothing reads it: the rules name this passive component, its fields and its empty call.
public sealed class Adsinitialization : Component
{
#pragma warning disable CS0169 // The scene fills these in; no code reads them.
    private string? appId;
    private string? bannerId;
    private string? bannerIdTwo;
    private string? nativeId;
    private string? interstitialId;
    private string? rewardedVideoId;
    private string? networkGameId;
#pragma warning restore CS0169

    public bool Initializeonce;

    public override void Start()
    {
        Initializeonce = false;
        Invoke(OnShowNextLevel, 8f);
    }

    public void OnShowNextLevel()
    {
    }
}
