using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Ads;

/// <summary>The scene objects of the native-ad panel, as the scene wired them into the controller.</summary>
public sealed record NativePanelView(
    GameObject? Icon,
    Label? Headline,
    Label? Body,
    GameObject? CallToActionText,
    Image? MainImage,
    Image? IconImage,
    Image? AdChoicesImage,
    GameObject? CallToActionButton,
    GameObject? AdChoicesButton,
    GameObject? Panel);
