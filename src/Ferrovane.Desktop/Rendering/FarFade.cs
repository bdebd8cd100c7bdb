namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// How the view ends. From <see cref="Start"/> on, what is drawn fades into what lies behind it (the sky as
/// the sky band paints it: the fog's colour at and below the horizon, shading into the sky's own above), and
/// it is gone by <see cref="End"/>, the far limit. The far plane never lies beyond the far limit and a
/// point's depth is never more than its distance from the eye, so whatever the far plane cuts has already
/// faded out: a far mesa cut at its foot leaves no top hanging in the sky, at any draw distance.
/// </summary>
public readonly record struct FarFade(float Start, float End)
{
    /// <summary>Share of the far limit the fade spans at most: the fog has already taken most of a colour there.</summary>
    public const float SpanShare = 0.25f;

    /// <summary>
    /// The longest fade (metres): at the far reaches of the top quality the fog has taken every colour long
    /// before, and the landmarks' outlines, fog against sky, are kept as far out as the cut allows.
    /// </summary>
    public const float MaxSpan = 100f;

    /// <summary>No far limit: nothing fades (the pictures drawn into their sheet).</summary>
    public static readonly FarFade None = new(float.PositiveInfinity, float.PositiveInfinity);

    public static FarFade For(float farLimit) => new(farLimit - MathF.Min(farLimit * SpanShare, MaxSpan), farLimit);

    /// <summary>The share of a point's colour (lit and fogged) left at this distance from the eye; the scene shader's own fade.</summary>
    public float Left(float distance) =>
        float.IsFinite(End) ? Math.Clamp((End - distance) / MathF.Max(End - Start, 1e-4f), 0f, 1f) : 1f;
}
