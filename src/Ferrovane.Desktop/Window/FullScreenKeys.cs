using Ferrovane.Desktop.Input;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>F11 or Alt+Enter toggles full screen; the key is kept from the game (Enter would press a button).</summary>
internal sealed class FullScreenKeys
{
    private readonly WindowMode mode;
    private readonly WindowInput input;

    public FullScreenKeys(WindowMode mode, WindowInput input)
    {
        this.mode = mode;
        this.input = input;
    }

    public void Update()
    {
        var altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter) && InputFeeder.AltDown();
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter)
        {
            mode.Toggle();
            input.Suppress(altEnter ? Key.Enter : Key.F11);
        }
    }
}
