using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Overlays;

/// <summary>Fixed places of the full-screen advert's parts on the canvas, shared by drawing and clicking.</summary>
public static class OverlayLayout
{
    /// <summary>The interstitial's card.</summary>
    public static readonly RectF Card = new(190, 100, 900, 520);

    /// <summary>The close button of an interstitial (top-right of the card).</summary>
    public static readonly RectF CardClose = new(Card.X + Card.W - 190, Card.Y + 18, 172, 48);

    /// <summary>The picture area of a video.</summary>
    public static readonly RectF VideoArea = new(140, 70, 1000, 500);

    /// <summary>The progress bar under a video.</summary>
    public static readonly RectF Progress = new(140, 600, 1000, 14);

    /// <summary>The skip (or, once finished, close) button of a video, top-right over the picture.</summary>
    public static readonly RectF VideoButton = new(VideoArea.X + VideoArea.W - 190, VideoArea.Y + 18, 172, 48);
}
