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

    /// <summary>Waits for the monitor's refresh before showing each frame; false draws as fast as it can.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Whether the GL renderer seen at the last start ran on the processor; null before the first start.</summary>
    public bool? SoftwareRenderer { get; init; }
}
