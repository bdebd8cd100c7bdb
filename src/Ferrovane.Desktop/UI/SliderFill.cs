namespace Ferrovane.Desktop.UI;

/// <summary>The filled part of a slider's track, from its fill origin to its value, both as fractions of the track.</summary>
internal static class SliderFill
{
    /// <summary>The span between the origin and the value, lower end first; empty when the value sits on the origin.</summary>
    public static (float From, float To) Span(float value, float origin)
    {
        var o = Math.Clamp(origin, 0f, 1f);
        return value < o ? (value, o) : (o, value);
    }
}
