using Ferrovane.Desktop.Input;
using Ferrovane.Desktop.UI;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Desktop.Window;

/// <summary>
/// Keys, pointer and gamepad, sampled once a drawn frame and handed to the game one fixed logic step at a
/// time (at most four per drawn frame). While something covers the game (an advert, the help or the
/// Controls screen) no step runs, and what was held when it came or went stays hidden until let go; only
/// the loading screen's timeline runs on behind an advert.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly GameHost host;
    private readonly InputLatch latch = new();
    private readonly GamepadLatch padLatch = new();
    private readonly GamepadMapper pad = new();
    private readonly FixedStepClock clock;
    private readonly PointerTaps? taps = PointerTaps.Open();
    private bool wasBlocked;

    public WindowInput(GameHost host)
    {
        this.host = host;
        clock = new FixedStepClock(host.Time.FixedDelta);
    }

    /// <summary>The gamepad buttons pressed since the last drawn frame.</summary>
    public PadButtons PadPressedNow => padLatch.PressedNow;

    public void SamplePad() => padLatch.Sample(GamepadFeeder.Sample());

    /// <summary>A left click the X server reported on the window this drawn frame (see <see cref="PointerTaps"/>).</summary>
    public bool Tapped { get; private set; }

    /// <summary>The frame's input events, once a drawn frame, before the advert or the game is given them.</summary>
    public void SampleEvents()
    {
        InputFeeder.DrainKeyPresses();
        Tapped = taps != null && taps.TakePresses() > 0 && InputFeeder.PointerOnWindow();
    }

    /// <summary>Sampled even behind an advert, so the latch knows what is held when the advert goes.</summary>
    public void SampleKeys(CanvasLayout layout) => InputFeeder.Sample(latch, layout, Tapped);

    public void Dispose() => taps?.Dispose();

    /// <summary>The advert overlay acted on Escape or a click this frame: neither reaches the game.</summary>
    public void TakenByAdvert() => latch.TakeForCover(Key.Escape);

    /// <summary>A key the window took for itself: the game does not see it until it is let go.</summary>
    public void Suppress(Key key) => latch.Suppress(key);

    /// <summary>
    /// Runs the logic steps due for the real time passed, unless the game is covered. Behind an advert the
    /// loading screen's timeline runs on without input (its bar and the advert take their time side by
    /// side), and the scene it then loads waits until the advert has gone.
    /// </summary>
    public void Step(double dt, bool blocked, bool byAdvert = false)
    {
        if (blocked != wasBlocked)
        {
            // Keys and buttons held across an advert stay hidden from the game until let go.
            latch.SuppressAll();
            padLatch.SuppressHeld();
            host.Input.Blocked = blocked;
            clock.Reset();
            wasBlocked = blocked;
        }
        if (blocked && !(byAdvert && LoadingRunsOn))
        {
            return;
        }
        var steps = clock.Advance(dt);
        for (var i = 0; i < steps && !(blocked && !LoadingRunsOn); i++)
        {
            if (!blocked)
            {
                latch.ApplyTo(host.Input);
                pad.Apply(host, padLatch.Take());
            }
            host.Step();
        }
    }

    /// <summary>The loading screen is up and has not yet asked for the scene after it.</summary>
    private bool LoadingRunsOn => host.Scene.BuildIndex == SceneIndex.Loading && host.PendingSceneLoad == null;
}
