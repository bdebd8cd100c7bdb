using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// One compiled form of the scene shader: the surface pattern it paints, whether it is lit, and whether its
/// fog is worked out per pixel (the far backdrops, whose triangles span hundreds of metres of the fog's
/// curve) or per vertex (everything else: its triangles are small against their distance, so the fog
/// changes linearly across them).
/// </summary>
internal readonly record struct SceneVariant(SurfacePattern Pattern, bool Unlit, bool PixelFog)
{
    private static readonly int Patterns = Enum.GetValues<SurfacePattern>().Max(p => (int)p) + 1;

    /// <summary>How many variants there are (every pattern, lit and unlit, fog per pixel and per vertex).</summary>
    public static readonly int Count = Patterns * 4;

    /// <summary>The variant's place among <see cref="Count"/>.</summary>
    public int Index => ((int)Pattern * 2 + (Unlit ? 1 : 0)) * 2 + (PixelFog ? 1 : 0);
}
