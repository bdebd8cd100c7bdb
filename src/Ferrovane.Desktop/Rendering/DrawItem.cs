using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// One mesh part that passed culling this frame (part <paramref name="Part"/> of the uploaded mesh), with the
/// raylib matrix and look it is drawn with, and whether it is a far backdrop (its fog is worked out per pixel).
/// </summary>
internal readonly record struct DrawItem(GpuMesh Gpu, int Part, Matrix4x4 Matrix, Rgba Tint, bool Unlit, SurfacePattern Pattern = SurfacePattern.None, float SinkWithin = 0f, PictureSheet? Sheet = null, bool Backdrop = false);

/// <summary>
/// Orders draw items near to far, so the depth test rejects what nearer geometry already covers. An item
/// is sorted as one number, its distance from the eye above its place in the list, so sorting moves no
/// items and parts at the same distance keep the order they were found in.
/// </summary>
internal static class NearToFar
{
    /// <param name="distance">From the eye, never negative: the bits of such floats order as they do.</param>
    public static long Key(float distance, int index) => ((long)BitConverter.SingleToInt32Bits(distance) << 32) | (uint)index;

    public static int Index(long key) => (int)(key & 0xFFFF_FFFF);
}
