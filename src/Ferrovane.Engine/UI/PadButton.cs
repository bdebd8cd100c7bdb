namespace Ferrovane.Engine.UI;

/// <summary>Gamepad buttons a widget can be bound to, named by their place on the pad (A is the lower face button).</summary>
public enum PadButton
{
    None,
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    Start, Back,
    Up, Down, Left, Right,
}
