using System.Runtime.InteropServices;
using Ferrovane.Desktop.Input;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>
/// Clicks whose press and release reach the X server together (as a tool's click or a quick tap does): the
/// window's library, which keeps only the button's state at each poll, never sees them; the raw events do.
/// </summary>
public sealed class PointerTapsTests
{
    [XServerFact]
    public void A_click_pressed_and_let_go_at_once_is_counted_once_and_only_once()
    {
        using var taps = PointerTaps.Open() ?? throw new InvalidOperationException("the X server has no input extension 2");
        Assert.Equal(0, taps.TakePresses());
        var display = XOpenDisplay(IntPtr.Zero);
        try
        {
            Click(display, button: 1);
            Click(display, button: 1);
            Click(display, button: 3);
            Assert.Equal(2, WaitForPresses(taps, 2));
            Assert.Equal(0, taps.TakePresses());
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Press and release sent in one go, the way a tool's click arrives.</summary>
    private static void Click(IntPtr display, uint button)
    {
        XTestFakeButtonEvent(display, button, 1, 0);
        XTestFakeButtonEvent(display, button, 0, 0);
        XFlush(display);
    }

    /// <summary>The server delivers on its own time: polls for a short while, without sleeping longer than needed.</summary>
    private static int WaitForPresses(PointerTaps taps, int expected)
    {
        var seen = 0;
        for (var i = 0; i < 200 && seen < expected; i++)
        {
            seen += taps.TakePresses();
            if (seen < expected)
            {
                Thread.Sleep(5);
            }
        }
        return seen + taps.TakePresses();
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
