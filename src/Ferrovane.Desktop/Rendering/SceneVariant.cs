using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>One compiled form of the scene shader: the surface pattern it paints, and whether it is lit.</summary>
internal readonly record struct SceneVariant(SurfacePattern Pattern, bool Unlit)
{
    private const int Patterns = (int)SurfacePattern.Picture + 1;

    /// <summary>How many variants there are (every pattern, lit and unlit).</summary>
    public const int Count = Patterns * 2;

    /// <summary>The variant's place among <see cref="Count"/>.</summary>
    public int Index => (int)Pattern * 2 + (Unlit ? 1 : 0);
}
