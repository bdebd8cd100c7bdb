using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>The keys the window takes for itself (F1, F11, F12, Alt+Enter), read once a drawn frame.</summary>
internal interface IWindowKeys
{
    /// <summary>The key was pressed this frame, a tap let go again before the poll included.</summary>
    bool Pressed(KeyboardKey key);

    bool Down(KeyboardKey key);
}
