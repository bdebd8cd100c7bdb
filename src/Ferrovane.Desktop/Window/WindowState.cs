using Ferrovane.Tools.Cli;

namespace Ferrovane.Desktop.Window;

/// <summary>What the window remembers between runs (window.json in the data folder).</summary>
public sealed record WindowState
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = WindowSize.MinWidth;
    public const int MinHeight = WindowSize.MinHeight;
    public const int MaxSide = WindowSize.MaxSide;

    /// <summary>Size of the window when it is not full screen.</summary>
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Position of the window's top-left corner, when known.</summary>
    public int? X { get; init; }
    public int? Y { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The same state with the window no larger than the monitor it opens on.</summary>
    public WindowState ClampedTo(int monitorWidth, int monitorHeight) => monitorWidth <= 0 || monitorHeight <= 0
        ? this
        : this with
        {
            Width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, monitorWidth)),
            Height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, monitorHeight)),
        };

    /// <summary>Room a window manager takes above the window's inside (its title bar) and at a screen edge (a panel).</summary>
    public const int TitleRoom = 40;
    public const int PanelRoom = 48;

    /// <summary>
    /// The first window (never placed before): no larger than the screen less a title bar and a panel, kept
    /// 16:9 when it shrinks, and placed so that its title bar is on the screen. A window placed before keeps
    /// its size and place (only <see cref="ClampedTo"/> applies).
    /// </summary>
    public WindowState FittedToWorkArea(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || X != null || Y != null)
        {
            return this;
        }
        var roomH = monitorHeight - TitleRoom - PanelRoom;
        var scale = Math.Min(1.0, Math.Min((double)monitorWidth / Width, (double)roomH / Height));
        var w = Math.Max(MinWidth, (int)(Width * scale));
        var h = Math.Max(MinHeight, (int)(Height * scale));
        return this with { Width = w, Height = h, X = Math.Max(0, (monitorWidth - w) / 2), Y = TitleRoom + Math.Max(0, (roomH - h) / 2) };
    }

    /// <summary>Waits for the monitor's refresh before showing each frame; false draws as fast as it can.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Whether the GL renderer seen at the last start ran on the processor; null before the first start.</summary>
    public bool? SoftwareRenderer { get; init; }
}
