/*
 * Names the screen places where IMobileAds can create a banner.
 */
namespace Ferrovane.Engine.Services.Ads;

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
