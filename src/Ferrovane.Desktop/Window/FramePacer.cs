using System.Diagnostics;
using System.Globalization;
using Ferrovane.Engine.Services;
using Ferrovane.Game.Menus;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// Holds the window's drawn frames to a rate cap, where vertical sync does not already: the player's choice
/// in the settings (60, the display's refresh rate, or off), or until the player chooses, the setting
/// "Window:FrameRateCap" (60 built in; 0 follows the display's refresh rate). It only waits between frames: the
/// waited time reaches the fixed-step clock with the next frame, so the logic still runs its 60 steps a
/// second. A frame that ran late starts the schedule afresh instead of being made up by short frames.
/// </summary>
internal sealed class FramePacer
{
    public const string Setting = "Window:FrameRateCap";
    public const int DefaultCap = 60;

    // Below this the wait is spun out: a sleep on a loaded machine may wake a few milliseconds late.
    private const double SpinSeconds = 0.002;

    private readonly double period;
    private double next = double.NaN;

    public FramePacer(double framesPerSecond)
    {
        period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;
        FramesPerSecond = framesPerSecond > 0 ? framesPerSecond : 0;
    }

    /// <summary>The cap in frames per second; 0 when there is none.</summary>
    public double FramesPerSecond { get; }

    /// <summary>The cap the setting asks for: its own value, or the display's rate (60 where the display does not say).</summary>
    public static int CapFor(int setting, int displayHz) => setting > 0 ? setting : displayHz > 0 ? displayHz : DefaultCap;

    /// <summary>
    /// The pacer for the player's choice (as the frame-rate row stores it); with none made, the settings
    /// file's cap, where a setting that failed its check at start-up reads as empty and the built-in cap holds.
    /// </summary>
    public static FramePacer For(int choice, IGameSettings settings, int displayHz) => choice switch
    {
        FrameRateRow.Off => new FramePacer(0),
        FrameRateRow.Display => new FramePacer(CapFor(0, displayHz)),
        > 0 => new FramePacer(choice),
        _ => new FramePacer(CapFor(int.TryParse(settings.Get(Setting), NumberStyles.None, CultureInfo.InvariantCulture, out var cap) ? cap : DefaultCap, displayHz)),
    };

    /// <summary>Given the time at the end of a frame (seconds), how long to wait before the next one starts.</summary>
    public double WaitAfterFrame(double now)
    {
        if (period == 0)
        {
            return 0;
        }
        next = double.IsNaN(next) ? now + period : next + period;
        if (next < now)
        {
            next = now;
        }
        return next - now;
    }

    /// <summary>Waits out the frame's share of the cap on the clock given.</summary>
    public void Pace(Stopwatch clock)
    {
        var now = clock.Elapsed.TotalSeconds;
        var wait = WaitAfterFrame(now);
        if (wait <= 0)
        {
            return;
        }
        var until = now + wait;
        var sleep = wait - SpinSeconds;
        if (sleep > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(sleep));
        }
        while (clock.Elapsed.TotalSeconds < until)
        {
            Thread.Yield();
        }
    }
}
