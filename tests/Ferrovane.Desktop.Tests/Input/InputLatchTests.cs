using System.Numerics;
using Ferrovane.Desktop.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Input;

public class InputLatchTests
{
    private readonly InputLatch latch = new();
    private readonly GameHost host;
    private readonly Probe probe;

    /// <summary>
    /// xUnit makes a new instance for each test, so no latch or host state passes from one to
    /// another. The scene callback hands the probe out through the local, which is read only after
    /// the first step.
    /// </summary>
    public InputLatchTests()
    {
        Probe? made = null;
        host = TestHost.WithScene((scene, _) => made = scene.Create("probe").AddComponent<Probe>());
        host.Step();
        probe = made!;
    }

    [Fact]
    public void APressLetGoBetweenTwoStepsStillReachesOneStep()
    {
        // Three drawn frames between steps: up, down, up again (a quick tap on a fast monitor).
        latch.SampleKey(Key.Space, false);
        // The key is up again by the time a step runs, so the latch has to remember the press and
        // not only the last sample.
        latch.SampleKey(Key.Space, true);
        latch.SampleKey(Key.Space, false);
        Assert.Equal([true, false, false], Steps(3, () => host.Input.GetKeyDown(Key.Space)));
    }

    [Fact]
    public void AHeldKeyStaysDownAcrossSteps()
    {
        latch.SampleKey(Key.W, true);
        Assert.Equal([true, true, true], Steps(3, () => host.Input.GetKey(Key.W)));
        latch.SampleKey(Key.W, false);
        Assert.Equal([false], Steps(1, () => host.Input.GetKey(Key.W)));
    }

    [Fact]
    public void AQuickClickBetweenStepsIsStillAClick()
    {
        latch.SampleMouse(new Vector2(100, 200), true);
        latch.SampleMouse(new Vector2(100, 200), false);
        Assert.Equal([true, false], Steps(2, () => host.Input.MousePressed));
        // The position has to survive as well, since a click without its place could not hit
        // anything.
        Assert.Equal(new Vector2(100, 200), host.Input.MousePosition);
    }

    [Fact]
    public void KeysTakenByTheWindowStayHiddenUntilLetGo()
    {
        latch.SampleKey(Key.Enter, true);
        latch.Suppress(Key.Enter);
        // The key is still down in this sample, so it must not count as a new press; only the up
        // sample further on lifts the suppression.
        latch.SampleKey(Key.Enter, true);
        Assert.Equal([false, false], Steps(2, () => host.Input.GetKey(Key.Enter)));
        latch.SampleKey(Key.Enter, false);
        latch.SampleKey(Key.Enter, true);
        Assert.Equal([true], Steps(1, () => host.Input.GetKeyDown(Key.Enter)));
    }

    [Fact]
    public void WhatWasHeldWhenAnAdvertOpenedDoesNotLeakIntoTheGameAfterIt()
    {
        latch.SampleKey(Key.Escape, true);
        latch.SampleMouse(Vector2.Zero, true);
        latch.SuppressAll();
        latch.SampleKey(Key.Escape, true);
        latch.SampleMouse(Vector2.Zero, true);
        // The probe checks both inputs in the same step, so a leak of either one would fail the
        // test.
        Assert.Equal([false], Steps(1, () => host.Input.GetKey(Key.Escape) || host.Input.MouseDown));
        latch.SampleKey(Key.Escape, false);
        latch.SampleKey(Key.Space, true);
        Assert.Equal([true], Steps(1, () => host.Input.GetKeyDown(Key.Space)));
    }

    // The window goes on sampling behind an advert but steps nothing; when the advert goes, what was
    // pressed on it (a click on its close button, a key) must not reach the game's first step.
    [Theory]
    [InlineData("key", false)]
    [InlineData("key", true)]
    [InlineData("click", false)]
    [InlineData("click", true)]
    public void A_press_made_while_an_advert_hid_the_game_does_not_reach_it_after(string kind, bool withinOneFrame)
    {
        latch.SuppressAll();
        if (kind == "key")
        {
            latch.SampleKey(Key.Space, down: !withinOneFrame, pressedInFrame: withinOneFrame);
            latch.SampleKey(Key.Space, false);
        }
        else
        {
            latch.SampleMouse(new Vector2(640, 360), down: !withinOneFrame, pressedInFrame: withinOneFrame);
            latch.SampleMouse(new Vector2(640, 360), false);
        }
        latch.SuppressAll();
        Assert.Equal([false, false], Steps(2, () => host.Input.GetKeyDown(Key.Space) || host.Input.MousePressed || host.Input.MouseDown));
    }

    // At 15 drawn frames a second each frame runs four steps; a tap pressed and let go before the frame was
    // polled is never seen down by the sample, only in the frame's events.
    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    public void ATapInsideOneDrawnFrameReachesExactlyOneOfItsSteps(string kind)
    {
        if (kind == "key")
        {
            // The sample says up and only pressedInFrame tells of the tap. One drawn frame feeds
            // four steps here, and only the first of them may see the press.
            latch.SampleKey(Key.Space, down: false, pressedInFrame: true);
            Assert.Equal([true, false, false, false], Steps(4, () => host.Input.GetKeyDown(Key.Space)));
        }
        else
        {
            latch.SampleMouse(new Vector2(640, 360), down: false, pressedInFrame: true);
            Assert.Equal([true, false, false, false], Steps(4, () => host.Input.MousePressed));
        }
    }

    // Held when an advert opened, then pressed again within one frame while still held: hidden until let go.
    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    public void ATapOnAKeyOrButtonAnAdvertHidWhileHeldCountsOnceItWasLetGo(string kind)
    {
        var key = kind == "key";
        var at = new Vector2(640, 360);
        Func<bool> down = key ? () => host.Input.GetKey(Key.Space) : () => host.Input.MouseDown;
        Func<bool> pressed = key ? () => host.Input.GetKeyDown(Key.Space) : () => host.Input.MousePressed;
        void Sample(bool isDown, bool inFrame)
        {
            if (key)
            {
                latch.SampleKey(Key.Space, isDown, inFrame);
            }
            else
            {
                latch.SampleMouse(at, isDown, inFrame);
            }
        }
        Sample(true, false);
        latch.SuppressAll();
        Sample(true, true);
        Assert.Equal([false], Steps(1, () => down() || pressed()));
        Sample(false, true);
        Assert.Equal([true, false], Steps(2, pressed));
    }

    /// <summary>
    /// Applies the latch anew before each step and returns one result per step, in order. The check
    /// runs inside the probe's Update, because a value such as GetKeyDown holds only for the frame
    /// it belongs to.
    /// </summary>
    private List<bool> Steps(int count, Func<bool> check)
    {
        probe.Check = check;
        var seen = new List<bool>();
        for (var i = 0; i < count; i++)
        {
            latch.ApplyTo(host.Input);
            host.Step();
            seen.Add(probe.Seen);
        }
        return seen;
    }

    /// <summary>Reads the input inside the frame, where the game's components read it.</summary>
    private sealed class Probe : Component
    {
        public Func<bool> Check { get; set; } = () => false;
        public bool Seen { get; private set; }

        public override void Update() => Seen = Check();
    }
}
