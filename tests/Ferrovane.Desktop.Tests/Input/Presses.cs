using System.Numerics;
using Ferrovane.Desktop.Input;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>A press as the window samples it, one drawn frame at a time, and logic steps fed from the latch.</summary>
public static class Presses
{
    public enum Press { EscapeHeld, EscapeTapped, Click }

    /// <summary>One drawn frame's sample: a tap shows only in the frame's events, never as down.</summary>
    public static void Sample(InputLatch latch, Press press, Vector2 pointer, bool down)
    {
        switch (press)
        {
            case Press.EscapeHeld:
                latch.SampleKey(Key.Escape, down, pressedInFrame: down);
                break;
            case Press.EscapeTapped:
                latch.SampleKey(Key.Escape, false, pressedInFrame: down);
                break;
            case Press.Click:
                latch.SampleMouse(pointer, down, pressedInFrame: down);
                break;
        }
    }

    public static void Step(GameHost host, InputLatch latch, int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            latch.ApplyTo(host.Input);
            host.Step();
        }
    }
}
