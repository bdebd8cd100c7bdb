namespace Ferrovane.Services.Ads;

/// <summary>How a full-screen advert left the screen.</summary>
internal enum FullScreenEnd
{
    /// <summary>Closed: an interstitial, or a video after it finished.</summary>
    Closed,

    /// <summary>The player left a video before its end.</summary>
    Skipped,
}
