namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// What a quality level (0..5) changes in the drawing. Level 5 draws straight into the multisampled
/// window at full size; lower levels draw into a smaller texture (no multisampling) that is stretched to
/// the window, cut the draw distance (with the fog thickened and the far end faded so the cut is hidden,
/// which leaves less of the scene's own fog gradient to see), and draw fewer particles. Meshes whose MinQuality is above the
/// level are skipped.
/// </summary>
public readonly record struct QualityProfile(int Level, float RenderScale, float DrawDistance, float ParticleShare)
{
    private static readonly QualityProfile[] Levels =
    [
        new(0, 0.5f, 220f, 0.25f),
        new(1, 0.6f, 320f, 0.4f),
        new(2, 0.7f, 450f, 0.55f),
        new(3, 0.8f, 650f, 0.7f),
        new(4, 0.9f, 950f, 0.85f),
        new(5, 1f, float.PositiveInfinity, 1f),
    ];

    public static QualityProfile For(int level) => Levels[Math.Clamp(level, 0, Levels.Length - 1)];

    /// <summary>
    /// The share of the window the 3D view is drawn at: the smaller of the level's and the player's
    /// (below 1 it is drawn into a smaller texture stretched over the window, the interface staying sharp).
    /// </summary>
    public float ViewScale(float playerShare) => Math.Clamp(MathF.Min(RenderScale, playerShare), 0.25f, 1f);

    /// <summary>How far a camera with these clip distances draws at this level: its own far, or the draw distance when nearer.</summary>
    public float FarLimit(float near, float cameraFar) => MathF.Max(near + 1f, MathF.Min(cameraFar, DrawDistance));

    /// <summary>Fog density (squared-exponential) thick enough to fog 95 % of a colour at the draw distance.</summary>
    public float FogDensity(float sceneDensity, float cameraFar)
    {
        var distance = MathF.Min(DrawDistance, cameraFar);
        if (!float.IsFinite(distance) || distance <= 0f)
        {
            return Math.Max(0f, sceneDensity);
        }
        return MathF.Max(Math.Max(0f, sceneDensity), 1.7308f / distance);
    }

    /// <summary>Size of a texture of the given full size under a texture limit (0 full, 1 half, 2 quarter).</summary>
    public static int LimitSize(int fullSize, int textureLimit) => Math.Max(1, fullSize >> Math.Clamp(textureLimit, 0, 2));
}
