using System.Numerics;
using Ferrovane.Services.Ads;

namespace Ferrovane.Desktop.Overlays;

/// <summary>
/// Decides what a click or Escape does to the open full-screen advert: the button under the pointer
/// (skip while a video plays, close once allowed), Escape as that same button, a click elsewhere on an
/// interstitial's card as a click-through.
/// </summary>
public static class OverlayInput
{
    public static OverlayAction Decide(FullScreenOnScreen ad, bool clicked, Vector2 canvasPointer, bool escape)
    {
        var video = ad.Kind != FullScreenKind.Interstitial;
        var button = video ? OverlayLayout.VideoButton : OverlayLayout.CardClose;
        if (escape || (clicked && button.Contains(canvasPointer)))
        {
            return ad.CanSkip ? OverlayAction.Skipped : ad.CanClose ? OverlayAction.Closed : OverlayAction.None;
        }
        if (clicked && (video ? OverlayLayout.VideoArea : OverlayLayout.Card).Contains(canvasPointer))
        {
            return OverlayAction.ClickedThrough;
        }
        return OverlayAction.None;
    }

    /// <summary>Carries the decision out on the screen; true when the screen took it.</summary>
    public static bool Apply(AdScreen screen, OverlayAction action) => action switch
    {
        OverlayAction.Skipped => screen.Skip(),
        OverlayAction.Closed => screen.Close(),
        OverlayAction.ClickedThrough => screen.ClickThrough(),
        _ => false,
    };
}
