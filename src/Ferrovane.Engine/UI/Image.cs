using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Engine.UI;

/// <summary>A coloured panel or picture with an optional icon and a fill amount.</summary>
public sealed class Image : UiElement
{
    private float fill = 1f;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Name of a drawn icon or picture ("hand", "lock", "star1", "train2", ...); empty for a plain panel.</summary>
    public string Sprite { get; set; } = "";

    public float FillAmount
    {
        get => fill;
        set => fill = MathUtil.Clamp01(value);
    }

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;
    public float CornerRadius { get; set; } = 0.15f;
}
