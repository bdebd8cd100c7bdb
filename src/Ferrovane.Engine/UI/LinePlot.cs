using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Engine.UI;

/// <summary>
/// A line through points on the canvas, drawn as straight segments; a point with a NaN coordinate
/// breaks the line there. The points live in a buffer laid out once, so refilling it allocates nothing.
/// </summary>
public sealed class LinePlot : UiElement
{
    private Vector2[] points = Array.Empty<Vector2>();

    public LinePlot()
    {
        BlocksPointer = false;
    }

    public Rgba Color { get; set; } = Rgba.White;
    public float Thickness { get; set; } = 2f;

    /// <summary>How many points of the buffer are in use.</summary>
    public int Count { get; private set; }

    public int Capacity
    {
        get => points.Length;
        set
        {
            points = new Vector2[value];
            Count = 0;
        }
    }

    public Vector2 this[int index] => index < Count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear() => Count = 0;

    /// <summary>Adds a point; past the capacity the point is dropped and false returned.</summary>
    public bool Add(Vector2 p)
    {
        if (Count >= points.Length)
        {
            return false;
        }
        points[Count++] = p;
        return true;
    }

    /// <summary>Ends the line here; the next point starts a new one.</summary>
    public bool Break() => Add(new Vector2(float.NaN, float.NaN));
}
