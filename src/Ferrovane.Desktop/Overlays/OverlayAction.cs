namespace Ferrovane.Desktop.Overlays;

/// <summary>What the player's input did to the full-screen advert this frame.</summary>
public enum OverlayAction
{
    None,
    Closed,
    Skipped,
    ClickedThrough,
}
