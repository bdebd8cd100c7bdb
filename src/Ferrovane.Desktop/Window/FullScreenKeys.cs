using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>F11 or Alt+Enter toggles full screen; the key is kept from the game (Enter would press a button).</summary>
internal sealed class FullScreenKeys
{
    private readonly IWindowKeys keys;
    private readonly Action toggle;
    private readonly Action<Key> suppress;

    public FullScreenKeys(IWindowKeys keys, Action toggle, Action<Key> suppress)
    {
        this.keys = keys;
        this.toggle = toggle;
        this.suppress = suppress;
    }

    public void Update()
    {
        var altEnter = keys.Pressed(KeyboardKey.Enter) && (keys.Down(KeyboardKey.LeftAlt) || keys.Down(KeyboardKey.RightAlt));
        if (keys.Pressed(KeyboardKey.F11) || altEnter)
        {
            toggle();
            suppress(altEnter ? Key.Enter : Key.F11);
        }
    }
}
