using System.Runtime.InteropServices;

namespace Ferrovane.Desktop.Input;

/// <summary>
/// Counts the left-button presses the X server reports, on a connection of its own. The window's library
/// keeps only the button's state at each poll, so a click whose press and release arrive between two
/// polls (a quick tap, a click sent by a tool) leaves no trace there; the server's raw events keep it.
/// Where there is no X server (another platform, a Wayland-only session) it counts nothing and the
/// polled state is all there is.
/// </summary>
internal sealed class PointerTaps : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    /// <summary>XEvent is a union of 24 longs.</summary>
    private const int XEventSize = 24 * 8;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr xevent = Marshal.AllocHGlobal(XEventSize);

    private PointerTaps(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A reader on the X server, or null where there is none or it has no input extension 2.</summary>
    public static PointerTaps? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !SelectRawPresses(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new PointerTaps(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses since the last call.</summary>
    public int TakePresses()
    {
        var presses = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, xevent);
            if (Marshal.ReadInt32(xevent, 0) != GenericEvent || Marshal.ReadInt32(xevent, 32) != opcode || XGetEventData(display, xevent) == 0)
            {
                continue;
            }
            // XGenericEventCookie: evtype at 36, data at 48; XIRawEvent: detail (the button) at 56.
            var data = Marshal.ReadIntPtr(xevent, 48);
            if (Marshal.ReadInt32(xevent, 36) == RawButtonPress && data != IntPtr.Zero && Marshal.ReadInt32(data, 56) == LeftButton)
            {
                presses++;
            }
            XFreeEventData(display, xevent);
        }
        return presses;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(xevent);
    }

    private static bool SelectRawPresses(IntPtr display)
    {
        int major = 2, minor = 0;
        if (XIQueryVersion(display, ref major, ref minor) != 0)
        {
            return false;
        }
        var mask = Marshal.AllocHGlobal(4);
        var masks = Marshal.AllocHGlobal(16);
        try
        {
            Marshal.WriteInt32(mask, 1 << RawButtonPress);
            // XIEventMask: deviceid, mask_len, then the mask pointer at 8.
            Marshal.WriteInt32(masks, 0, AllMasterDevices);
            Marshal.WriteInt32(masks, 4, 4);
            Marshal.WriteIntPtr(masks, 8, mask);
            var ok = XISelectEvents(display, XDefaultRootWindow(display), masks, 1) == 0;
            XFlush(display);
            return ok;
        }
        finally
        {
            Marshal.FreeHGlobal(masks);
            Marshal.FreeHGlobal(mask);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr xevent);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, IntPtr masks, int count);
}
