using System.Numerics;
using Raylib_cs;

namespace Ferrovane.Desktop.Window;

/// <summary>Full screen and back (F11 or Alt+Enter), keeping the windowed size and place to return to and to remember.</summary>
internal sealed class WindowMode
{
    private WindowState windowed;

    private readonly bool fitFirst;

    public WindowMode(WindowState start, bool fitFirst)
    {
        windowed = start;
        this.fitFirst = fitFirst;
    }

    public bool Fullscreen { get; private set; }

    /// <summary>Puts the window where it was last time, full screen if it was.</summary>
    public void Restore()
    {
        // The window opens at the default size; the remembered one is only taken as far as the monitor allows.
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        windowed = (fitFirst ? windowed.FittedToWorkArea(mw, mh) : windowed).ClampedTo(mw, mh);
        Raylib.SetWindowSize(windowed.Width, windowed.Height);
        if (windowed.X is int x && windowed.Y is int y)
        {
            Raylib.SetWindowPosition(x, y);
        }
        if (windowed.Fullscreen)
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (!Fullscreen)
        {
            windowed = Current();
        }
        Raylib.ToggleBorderlessWindowed();
        Fullscreen = !Fullscreen;
    }

    /// <summary>What to write to window.json now.</summary>
    public WindowState ToSave() => Fullscreen ? windowed with { Fullscreen = true } : Current() with { Fullscreen = false };

    private WindowState Current()
    {
        Vector2 pos = Raylib.GetWindowPosition();
        return windowed with
        {
            Width = Math.Max(WindowState.MinWidth, Raylib.GetScreenWidth()),
            Height = Math.Max(WindowState.MinHeight, Raylib.GetScreenHeight()),
            X = (int)pos.X,
            Y = (int)pos.Y,
        };
    }
}
