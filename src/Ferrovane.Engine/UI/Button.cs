using Ferrovane.Engine.Rendering;

namespace Ferrovane.Engine.UI;

/// <summary>A clickable widget with press, release and click events, and optional keyboard shortcuts.</summary>
public sealed class Button : UiElement
{
    public Rgba Color { get; set; } = new(40, 60, 90, 230);
    public Rgba TextColor { get; set; } = Rgba.White;
    public string Text { get; set; } = "";

    /// <summary>What the button does, in words, where its face shows a sign ("<"): the help and the Controls screen name it so.</summary>
    public string ActionName { get; set; } = "";
    public float FontSize { get; set; } = 22f;
    public string Sprite { get; set; } = "";
    public bool Interactable { get; set; } = true;

    /// <summary>Keys that do exactly what a click does; shown on the button.</summary>
    public Key Shortcut { get; set; }
    public Key AltShortcut { get; set; }

    /// <summary>The gamepad button that does what the keys do: part of the same binding, shown with them.</summary>
    public PadButton Pad { get; set; }

    /// <summary>Worked by holding it down (a brake) rather than by a press; the help says so.</summary>
    public bool Holds { get; set; }

    /// <summary>True while held by the pointer, its key or its pad button.</summary>
    public bool IsHeld { get; internal set; }

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    public bool CanInteract => Visible && Enabled && Interactable;

    internal void RaisePressed()
    {
        IsHeld = true;
        Observed(WidgetEvent.Pressed);
        Pressed?.Invoke();
    }

    internal void RaiseReleased(bool click)
    {
        IsHeld = false;
        Observed(click ? WidgetEvent.ReleasedClick : WidgetEvent.Released);
        Released?.Invoke();
        if (click)
        {
            Clicked?.Invoke();
        }
    }

    internal void InvokeClick()
    {
        Observed(WidgetEvent.Click);
        Clicked?.Invoke();
    }

    internal bool HasShortcut(Key k) => k != Key.None && (Shortcut == k || AltShortcut == k);
}
