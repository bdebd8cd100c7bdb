namespace Ferrovane.Engine.Rendering;

/// <summary>
/// Detail a mesh's surface is painted with in the fragment stage instead of being built from vertices; the
/// mesh's pattern coordinates say where on the pattern each vertex lies.
/// </summary>
public enum SurfacePattern
{
    None = 0,

    /// <summary>Track seen from afar: ballast, sleepers and rails on one flat strip (x: metres across the line, y: metres along it).</summary>
    Track = 1,

    /// <summary>A tower's window bands, one a floor (x: the height the bands stop at plus 0.4 times the place across the face, -1 to 1; y: metres above the foot).</summary>
    Windows = 2,
}
