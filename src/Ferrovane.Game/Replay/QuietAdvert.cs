/*
 * Fills the banner, interstitial and native loader roles with one object that keeps only the size
 * and position it was given and ignores every request.
 */
using Ferrovane.Engine.Services.Ads;

namespace Ferrovane.Game.Replay;

/// <summary>A replay's banner or interstitial: never loads, never shows (the logic reads nothing of them).</summary>
internal sealed class QuietAdvert(AdSize size = default, AdPosition position = AdPosition.Top) : IBannerView, IInterstitialAd, INativeAdLoader
{
    /// <summary>
    /// The empty accessors discard handlers, so a subscriber is never called or kept alive. Loaded
    /// is implemented once per interface because the two have different delegate types.
    /// </summary>
    event Action? IAdEvents.Loaded { add { } remove { } }
    event Action<string>? IAdEvents.FailedToLoad { add { } remove { } }
    event Action? IAdEvents.Opened { add { } remove { } }
    event Action? IAdEvents.Closed { add { } remove { } }
    event Action? IAdEvents.LeftApplication { add { } remove { } }
    event Action<INativeAd>? INativeAdLoader.Loaded { add { } remove { } }

    public AdSize Size => size;
    public AdPosition Position => position;

    public void Load(AdRequest request)
    {
    }

    public bool IsLoaded() => false;

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void Destroy()
    {
    }
}
