namespace Ferrovane.Desktop.Input;

/// <summary>The gamepad buttons the game uses, named by their place on the pad (A is the lower face button).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    Start = 1 << 6,
    Back = 1 << 7,
    Up = 1 << 8,
    Down = 1 << 9,
    Left = 1 << 10,
    Right = 1 << 11,
}
