/*
 * Chooses the side a Label's text keeps to; Label starts with Center, not the zero value Left.
 */
namespace Ferrovane.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
