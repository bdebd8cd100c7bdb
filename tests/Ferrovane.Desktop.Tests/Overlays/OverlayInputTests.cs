/*
 * Checks how OverlayInput.Decide turns a click, a pointer position and the escape key into one
 * action on a full-screen advert, and that the overlay's rectangles nest as that decision needs.
 * The table feeds Decide with adverts made by Video and Card, whose flags say whether skipping or
 * closing is allowed yet. Points are taken from the centres of the OverlayLayout rectangles, so
 * the cases follow the layout when it moves.
 */
using System.Numerics;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Engine.UI;
using Ferrovane.Services.Ads;

namespace Ferrovane.Desktop.Tests.Overlays;

public class OverlayInputTests
{
    private static readonly Vector2 OnVideoButton = OverlayLayout.VideoButton.Center;
    private static readonly Vector2 OnCardClose = OverlayLayout.CardClose.Center;
    private static readonly Vector2 OnVideo = OverlayLayout.VideoArea.Center;
    /// <summary>
    /// A point near the canvas corner, used as a click that misses and as a neutral pointer
    /// position in the escape cases.
    /// </summary>
    private static readonly Vector2 Outside = new(5, 5);

    /// <summary>
    /// After the advert come clicked, pointer, escape and the expected action. The close button
    /// lies inside the card, so a click on it while closing is barred must give None and not fall
    /// through to ClickedThrough. The last case has the pointer on the button with no click, which
    /// shows that position alone triggers nothing.
    /// </summary>
    public static TheoryData<string, FullScreenOnScreen, bool, Vector2, bool, OverlayAction> Cases() => new()
    {
        { "escape skips a playing video", Video(canSkip: true), false, Outside, true, OverlayAction.Skipped },
        { "skip button skips", Video(canSkip: true), true, OnVideoButton, false, OverlayAction.Skipped },
        { "escape does nothing to an unskippable video", Video(canSkip: false), false, Outside, true, OverlayAction.None },
        { "escape closes a finished video", Video(canSkip: false, canClose: true, finished: true), false, Outside, true, OverlayAction.Closed },
        { "button closes a finished video", Video(canSkip: false, canClose: true, finished: true), true, OnVideoButton, false, OverlayAction.Closed },
        { "clicking the picture goes to the advertiser", Video(canSkip: true), true, OnVideo, false, OverlayAction.ClickedThrough },
        { "clicking outside does nothing", Video(canSkip: true), true, Outside, false, OverlayAction.None },
        { "close waits for the interstitial delay", Card(canClose: false), true, OnCardClose, false, OverlayAction.None },
        { "close button closes an interstitial", Card(canClose: true), true, OnCardClose, false, OverlayAction.Closed },
        { "escape closes an interstitial", Card(canClose: true), false, Outside, true, OverlayAction.Closed },
        { "clicking the card goes to the advertiser", Card(canClose: true), true, OverlayLayout.Card.Center, false, OverlayAction.ClickedThrough },
        { "no input, nothing happens", Card(canClose: true), false, OnCardClose, false, OverlayAction.None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ClicksAndEscapeGoToTheAdvert(string name, FullScreenOnScreen ad, bool clicked, Vector2 pointer, bool escape, OverlayAction expected)
    {
        var action = OverlayInput.Decide(ad, clicked, pointer, escape);
        Assert.True(expected == action, $"{name}: {action}");
    }

    [Fact]
    public void TheButtonsLieInsideWhatTheyBelongTo()
    {
        // Both buttons overlap a larger clickable area, and the card must fit the 1280 by 720
        // canvas.
        Assert.True(Inside(OverlayLayout.CardClose, OverlayLayout.Card));
        Assert.True(Inside(OverlayLayout.VideoButton, OverlayLayout.VideoArea));
        Assert.True(Inside(OverlayLayout.Card, new RectF(0, 0, 1280, 720)));
    }

    /// <summary>
    /// Shared edges count as inside, because the comparisons are inclusive.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.W <= outer.X + outer.W && inner.Y + inner.H <= outer.Y + outer.H;

    /// <summary>
    /// The flags are passed on as given, with no link between them: a finished video that can be
    /// closed needs both finished and canClose set.
    /// </summary>
    private static FullScreenOnScreen Video(bool canSkip, bool canClose = false, bool finished = false) =>
        new(FullScreenKind.RewardedVideo, "Plexa", "unit", "caption", 3, 15, finished, canSkip, canClose);

    private static FullScreenOnScreen Card(bool canClose) =>
        new(FullScreenKind.Interstitial, "Plexa", "unit", "caption", 1, 0, false, false, canClose);
}
