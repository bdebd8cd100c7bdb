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

    /// <summary>Things that stand as pictures farther away, drawn whole only where their foot (x, y: its game x and z) lies within the renderer's reach.</summary>
    NearOfFoot = 3,

    /// <summary>
    /// Camera-facing quads showing pictures of things drawn once at load, each only where its foot lies
    /// beyond the renderer's reach. A quad's four vertices stand at the foot; the normal holds the corner
    /// (x: -1 or 1, y: 0 or 1) and the picture's place in the renderer's list (z); the pattern coordinate
    /// the quad's half width and height.
    /// </summary>
    Picture = 4,

    /// <summary>The built track's bed: its sleepers painted as the far track paints them (coordinates as <see cref="Track"/>); nothing where |x| passes the sleepers' ends.</summary>
    Sleepers = 5,
}
