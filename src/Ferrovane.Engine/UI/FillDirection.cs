namespace Ferrovane.Engine;

public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial,
}
