using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.Overlays;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>F1 or the gamepad's Back opens and closes the help screen; Esc or B closes it too. The keys are kept from the game.</summary>
internal sealed class HelpKeys
{
    private readonly HelpOverlay help;
    private readonly GameHost host;
    private readonly WindowInput input;
    private readonly IWindowKeys keys;

    public HelpKeys(HelpOverlay help, GameHost host, WindowInput input, IWindowKeys keys)
    {
        this.help = help;
        this.host = host;
        this.input = input;
        this.keys = keys;
    }

    /// <summary>Once a drawn frame; the help does not open over an advert or the Controls screen.</summary>
    public void Update(bool covered)
    {
        var f1 = keys.Pressed(KeyboardKey.F1);
        var toggle = f1 || (input.PadPressedNow & PadButtons.Back) != 0;
        var close = keys.Pressed(KeyboardKey.Escape) || (input.PadPressedNow & PadButtons.B) != 0;
        if (f1)
        {
            input.Suppress(Key.F1);
        }
        if (help.IsOpen && (toggle || close))
        {
            help.Close();
            input.Suppress(Key.Escape);
        }
        else if (!help.IsOpen && toggle && !covered)
        {
            help.Open(host);
        }
    }
}
