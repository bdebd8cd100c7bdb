namespace Ferrovane.Services.Ads;

/// <summary>What kind of full-screen advert is on screen.</summary>
public enum FullScreenKind
{
    /// <summary>A still advert with a close button (first network).</summary>
    Interstitial,

    /// <summary>A video that pays a reward when watched to the end.</summary>
    RewardedVideo,

    /// <summary>A video without reward (the second network's default placement).</summary>
    Video,
}
