using System.Diagnostics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// The window's frame timing: holds the frames to the cap the player chose (made again when the choice
/// changes) and, with the 3D resolution on Auto, sets the 3D view's share from each drawn frame's time.
/// The frames that load a scene and upload what it shows say nothing of the frames after them and are left out.
/// On a software renderer Auto holds the full size (see <see cref="Scales"/>).
/// </summary>
internal sealed class FrameBudget
{
    private readonly GraphicsSettings graphics;
    private readonly IGameSettings settings;
    private readonly IDebugLog log;
    private readonly int displayHz;
    private readonly bool pacedByDisplay;
    private readonly bool scales;
    private int choice = int.MinValue;
    private FramePacer pacer = new(0);
    private RenderScaler scaler;

    /// <param name="pacedByDisplay">Whether the swap waits for the display's refresh (vertical sync asked of a graphics card).</param>
    /// <param name="softwareRenderer">Whether the window draws through a software renderer.</param>
    public FrameBudget(GraphicsSettings graphics, IGameSettings settings, IDebugLog log, int displayHz, bool pacedByDisplay, bool softwareRenderer)
    {
        scales = Scales(softwareRenderer);
        this.graphics = graphics;
        this.settings = settings;
        this.log = log;
        this.displayHz = displayHz;
        this.pacedByDisplay = pacedByDisplay;
        scaler = new RenderScaler(RenderScaler.BudgetFor(0), pacedByDisplay, graphics.RenderScale);
        Follow();
    }

    /// <summary>
    /// Whether Auto may lower the 3D share on this renderer. On a software renderer a share below full goes
    /// through a texture that must be filled before the window's frame can be, a second wait for the raster
    /// threads each frame, while the pixels it saves were a small part of their time: every step down tried
    /// there was taken back, and the first one leaves the driver's texture state (some 6 MB) behind for good.
    /// </summary>
    public static bool Scales(bool softwareRenderer) => !softwareRenderer;

    /// <summary>Leaves the frame that loaded a scene, and the few after it, out of the automatic resolution.</summary>
    public void SceneLoaded() => scaler.Forget(RenderScaler.AfterLoad + 1);

    /// <summary>After a frame's present: its time from its start (ms), and whether it drew a 3D view.</summary>
    public void FrameDone(double frameMs, bool drew3D)
    {
        Follow();
        if (!graphics.AutoRenderScale)
        {
            return;
        }
        if (!scales)
        {
            graphics.RenderScale = 1f;
            return;
        }
        if (drew3D && scaler.Add(frameMs))
        {
            log.Log($"window: 3D view drawn at {scaler.Scale * 100:0} % of the window (Auto)");
        }
        graphics.RenderScale = scaler.Scale;
    }

    /// <summary>Waits out the rest of the frame's share of the cap.</summary>
    public void Pace(Stopwatch clock) => pacer.Pace(clock);

    private void Follow()
    {
        if (graphics.FrameRateCap == choice)
        {
            return;
        }
        choice = graphics.FrameRateCap;
        pacer = FramePacer.For(choice, settings, displayHz);
        scaler = new RenderScaler(RenderScaler.BudgetFor(pacer.FramesPerSecond), pacedByDisplay, scaler.Scale);
        log.Log(pacer.FramesPerSecond > 0 ? $"window: frames held to {pacer.FramesPerSecond:0} a second" : "window: no frame-rate cap");
    }
}
