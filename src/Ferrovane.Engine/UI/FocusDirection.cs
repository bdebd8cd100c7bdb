namespace Ferrovane.Engine.UI;

/// <summary>Which way the focus moves (arrow keys, a gamepad's d-pad).</summary>
public enum FocusDirection
{
    Up,
    Down,
    Left,
    Right,
}
