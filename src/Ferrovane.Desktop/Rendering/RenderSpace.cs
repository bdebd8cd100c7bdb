using System.Numerics;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Converts the game's space to raylib's. The game's content is left-handed (+X right, +Y up, +Z forward)
/// and System.Numerics matrices act on row vectors; raylib is right-handed and its matrices act on column
/// vectors. Mirroring X keeps "right" on the right of the screen; transposing turns a row-vector matrix
/// into the column-vector layout raylib reads. Mesh vertices are mirrored once at upload, which turns
/// triangle winding round, so meshes are uploaded with their winding reversed.
/// </summary>
public static class RenderSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 game) => new(-game.X, game.Y, game.Z);

    public static Vector3 Direction(Vector3 game) => new(-game.X, game.Y, game.Z);

    /// <summary>
    /// A game world matrix (row vectors) as the matrix raylib multiplies column vectors by. The mesh's
    /// vertices are already mirrored at upload, so the matrix is conjugated by the mirror: it un-mirrors the
    /// vertex, applies the game's transform, and mirrors the result into raylib's space.
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 gameWorld) => Matrix4x4.Transpose(Mirror * gameWorld * Mirror);

    /// <summary>Applies a raylib (column-vector) matrix to a point, as the GPU does.</summary>
    public static Vector3 ApplyColumn(Matrix4x4 m, Vector3 p) => new(
        m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14,
        m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24,
        m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34);
}
