using System.Numerics;

namespace Ferrovane.Engine.UI;

/// <summary>Keys and the pointer as sampled for the current frame. The window or a test writes it.</summary>
public sealed class InputState
{
    private readonly bool[] down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] previous = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] tapped = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] padDown = new bool[Enum.GetValues<PadButton>().Length];
    private readonly bool[] padPrevious = new bool[Enum.GetValues<PadButton>().Length];
    private bool mousePrevious;

    /// <summary>Pointer position on the 1280 x 720 reference canvas.</summary>
    public Vector2 MousePosition { get; set; } = new(-1, -1);
    public bool MouseDown { get; set; }
    public bool MousePressed { get; private set; }
    public bool MouseReleased { get; private set; }

    /// <summary>Set while an advert overlay covers the game: the game gets no input.</summary>
    public bool Blocked { get; set; }

    public void SetKey(Key key, bool isDown) => down[(int)key] = isDown;

    public void Hold(Key key) => SetKey(key, true);

    public void Release(Key key) => SetKey(key, false);

    /// <summary>Down for one frame, released by itself after it.</summary>
    public void Tap(Key key)
    {
        down[(int)key] = true;
        tapped[(int)key] = true;
    }

    public bool GetKey(Key key) => !Blocked && down[(int)key];

    public bool GetKeyDown(Key key) => !Blocked && down[(int)key] && !previous[(int)key];

    /// <summary>The gamepad's one analog control, -1 to 1 (stick and triggers together); 0 at rest.</summary>
    public float PadAxis { get; set; }

    public void SetPad(PadButton button, bool isDown) => padDown[(int)button] = isDown;

    public bool GetPad(PadButton button) => !Blocked && button != PadButton.None && padDown[(int)button];

    public bool GetPadDown(PadButton button) => GetPad(button) && !padPrevious[(int)button];

    internal void BeginFrame()
    {
        MousePressed = MouseDown && !mousePrevious;
        MouseReleased = !MouseDown && mousePrevious;
    }

    internal void EndFrame()
    {
        Array.Copy(down, previous, down.Length);
        Array.Copy(padDown, padPrevious, padDown.Length);
        for (var i = 0; i < tapped.Length; i++)
        {
            if (tapped[i])
            {
                tapped[i] = false;
                down[i] = false;
            }
        }
        mousePrevious = MouseDown;
    }
}
