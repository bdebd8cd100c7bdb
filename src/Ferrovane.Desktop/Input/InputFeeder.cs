using Ferrovane.Desktop.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Input;

/// <summary>
/// Samples raylib's keys and mouse once per drawn frame into the latch, the pointer in canvas units, with
/// the presses the frame's input events held: raylib queues every key press, and a mouse press shows as a
/// tap gesture, even when the key or button was let go again before the frame was polled. This is the
/// one reader of raylib's key queue.
/// </summary>
internal static class InputFeeder
{
    private static readonly bool[] PressedInFrame = new bool[512];

    /// <param name="tapped">A click the window's library may have lost (pressed and let go between two polls).</param>
    public static void Sample(InputLatch latch, CanvasLayout layout, bool tapped = false)
    {
        var keys = KeyMap.GameKeys;
        for (var i = 0; i < keys.Count; i++)
        {
            var code = (int)KeyMap.ToRaylib(keys[i]);
            latch.SampleKey(keys[i], Raylib.IsKeyDown((KeyboardKey)code), code is > 0 and < 512 && PressedInFrame[code]);
        }
        // A tap gesture comes from any button; a quick right click is rare enough to read as a click.
        var clicked = tapped || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsGestureDetected(Gesture.Tap) || Raylib.IsGestureDetected(Gesture.DoubleTap);
        latch.SampleMouse(layout.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left), clicked);
    }

    /// <summary>Whether the frame's events held a press of the key (a tap let go before the poll included).</summary>
    public static bool PressedThisFrame(KeyboardKey key) => (int)key is > 0 and < 512 && PressedInFrame[(int)key];

    /// <summary>Reads the frame's key presses; once a drawn frame, before anything asks for them.</summary>
    public static void DrainKeyPresses()
    {
        Array.Clear(PressedInFrame);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (code is > 0 and < 512)
            {
                PressedInFrame[code] = true;
            }
        }
    }

    /// <summary>The window has the focus and the pointer is over it: a click the server reports is the window's.</summary>
    public static bool PointerOnWindow()
    {
        var p = Raylib.GetMousePosition();
        return Raylib.IsWindowFocused() && p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();
    }
}
