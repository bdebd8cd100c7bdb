using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Engine.UI;

/// <summary>A value between Min and Max, set by dragging or by its keys.</summary>
public sealed class Slider : UiElement
{
    private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;

    /// <summary>Always kept within Min..Max.</summary>
    public float Value
    {
        get => value;
        set => this.value = MathUtil.Clamp(value, Min, Max);
    }

    public bool Interactable { get; set; } = true;
    public bool Vertical { get; set; }
    public Rgba Color { get; set; } = new(30, 40, 60, 200);
    public Rgba FillColor { get; set; } = new(80, 200, 120);

    /// <summary>
    /// Where the fill starts, as a fraction of the track from the minimum end: 0 fills up from the
    /// minimum; 0.5 suits a lever that rests in the centre, so that at rest it shows no fill at all.
    /// </summary>
    public float FillOrigin { get; set; }

    /// <summary>Key that raises the value (or holds it at Max) and key that lowers it (or holds it at Min).</summary>
    public Key IncreaseKey { get; set; }
    public Key DecreaseKey { get; set; }
    public Key AltIncreaseKey { get; set; }
    public Key AltDecreaseKey { get; set; }
    public SliderKeyMode KeyMode { get; set; }

    /// <summary>Gamepad buttons that work as the increase and decrease keys do (held, both at once count as neither).</summary>
    public PadButton IncreasePad { get; set; }
    public PadButton DecreasePad { get; set; }

    /// <summary>The gamepad's analog control moves this slider, at its key rate scaled by how far it is pushed.</summary>
    public bool PadAxis { get; set; }

    /// <summary>Share of the range a Step key moves per second.</summary>
    public float KeyRate { get; set; } = 0.5f;

    public bool IsHeld { get; internal set; }

    public event Action<float>? ValueChanged;
    public event Action? Pressed;
    public event Action? Released;

    public bool CanInteract => Visible && Enabled && Interactable;

    /// <summary>Sets the value as the player would (fires ValueChanged when it changes).</summary>
    internal void SetByPlayer(float v)
    {
        var old = value;
        Value = v;
        if (value != old)
        {
            Observed(WidgetEvent.Value, value);
            ValueChanged?.Invoke(value);
        }
    }

    internal void RaisePressed()
    {
        IsHeld = true;
        Observed(WidgetEvent.Pressed);
        Pressed?.Invoke();
    }

    internal void RaiseReleased()
    {
        IsHeld = false;
        Observed(WidgetEvent.Released);
        Released?.Invoke();
    }

    /// <summary>Value for a pointer position along the slider.</summary>
    internal float ValueAt(System.Numerics.Vector2 p)
    {
        var t = Vertical ? 1f - (p.Y - Rect.Y) / Rect.H : (p.X - Rect.X) / Rect.W;
        return Min + (Max - Min) * MathUtil.Clamp01(t);
    }
}
