/*
 * Says which way an Image's FillAmount spreads; Image starts with Horizontal.
 */
namespace Ferrovane.Engine.UI;

public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial,
}
