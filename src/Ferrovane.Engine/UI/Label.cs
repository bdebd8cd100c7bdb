/*
 * Carries text and its style, and takes no input.
 */
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Engine.UI;

/// <summary>A line (or lines) of text.</summary>
public sealed class Label : UiElement
{
    public Label()
    {
        // UiElement starts with this true; left so, a label over a button's centre would win
        // HitTest and make the button unreachable by click, key or pad.
        BlocksPointer = false;
    }

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Rgba Color { get; set; } = Rgba.White;
    public bool Bold { get; set; }
}
