using Ferrovane.Desktop.Input;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// raylib's key state and the frame's key presses: a press and release between two polls never shows in
/// the key state, only in the presses the frame's events held.
/// </summary>
internal sealed class FrameKeys : IWindowKeys
{
    public static readonly FrameKeys Instance = new();

    private FrameKeys()
    {
    }

    public bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || InputFeeder.PressedThisFrame(key);

    public bool Down(KeyboardKey key) => Raylib.IsKeyDown(key);
}
