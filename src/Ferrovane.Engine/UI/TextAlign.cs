namespace Ferrovane.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
