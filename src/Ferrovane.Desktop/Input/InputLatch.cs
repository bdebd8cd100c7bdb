using System.Numerics;
using Ferrovane.Engine.UI;

namespace Ferrovane.Desktop.Input;

/// <summary>
/// Holds the keys and the pointer between logic steps. The window samples once per drawn frame and
/// may draw several frames between two steps (a fast monitor), so a press that was already let go
/// again by the next step is still shown to that step as held, and released on the step after.
/// A tap pressed and let go within one drawn frame never shows as down when sampled; the window passes the
/// press from the input events instead, so it still reaches one step however slow the frame rate.
/// A key taken by the window (Alt+Enter) or by an advert stays hidden from the game until it is let go.
/// </summary>
public sealed class InputLatch
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] physical = new bool[KeyCount];
    private readonly bool[] pressedSinceStep = new bool[KeyCount];
    private readonly bool[] suppressed = new bool[KeyCount];
    private bool mousePhysical;
    private bool mousePressedSinceStep;
    private bool mouseSuppressed;

    public Vector2 MousePosition { get; private set; } = new(-1, -1);

    /// <summary>Records one drawn frame's sample of a key; pressedInFrame: the events of the frame held a press.</summary>
    public void SampleKey(Key key, bool down, bool pressedInFrame = false)
    {
        var i = (int)key;
        if (suppressed[i] && !down)
        {
            suppressed[i] = false;
        }
        if (((down && !physical[i]) || pressedInFrame) && !suppressed[i])
        {
            pressedSinceStep[i] = true;
        }
        physical[i] = down;
    }

    public void SampleMouse(Vector2 canvasPosition, bool down, bool pressedInFrame = false)
    {
        MousePosition = canvasPosition;
        if (mouseSuppressed && !down)
        {
            mouseSuppressed = false;
        }
        if (((down && !mousePhysical) || pressedInFrame) && !mouseSuppressed)
        {
            mousePressedSinceStep = true;
        }
        mousePhysical = down;
    }

    /// <summary>Writes the state for one logic step and clears what that step has now seen.</summary>
    public void ApplyTo(InputState input)
    {
        for (var i = 1; i < KeyCount; i++)
        {
            input.SetKey((Key)i, (physical[i] && !suppressed[i]) || pressedSinceStep[i]);
            pressedSinceStep[i] = false;
        }
        input.MousePosition = MousePosition;
        input.MouseDown = (mousePhysical && !mouseSuppressed) || mousePressedSinceStep;
        mousePressedSinceStep = false;
    }

    /// <summary>Hides one key from the game until it is let go.</summary>
    public void Suppress(Key key)
    {
        suppressed[(int)key] = true;
        pressedSinceStep[(int)key] = false;
    }

    /// <summary>
    /// What a full-screen advert took this drawn frame (sampled already): its key and the pointer's press
    /// do not reach the game, even when the advert closed with them before any step saw it covered.
    /// </summary>
    public void TakeForCover(Key key)
    {
        Suppress(key);
        mouseSuppressed = mousePhysical;
        mousePressedSinceStep = false;
    }

    /// <summary>Hides every key and the pointer that are down now until each is let go, and forgets presses not yet stepped (an advert took them).</summary>
    public void SuppressAll()
    {
        for (var i = 1; i < KeyCount; i++)
        {
            suppressed[i] = physical[i];
            pressedSinceStep[i] = false;
        }
        mouseSuppressed = mousePhysical;
        mousePressedSinceStep = false;
    }
}
