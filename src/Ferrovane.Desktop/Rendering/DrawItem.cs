using System.Numerics;
using Ferrovane.Engine.Rendering;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// One mesh part that passed culling this frame, with the raylib matrix and look it is drawn with, how far
/// from the eye it stands, and whether it is a far backdrop (its fog is worked out per pixel).
/// </summary>
internal readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Matrix, Rgba Tint, bool Unlit, SurfacePattern Pattern = SurfacePattern.None, float Distance = 0f, float SinkWithin = 0f, PictureSheet? Sheet = null, bool Backdrop = false);

/// <summary>Orders draw items near to far, so the depth test rejects what nearer geometry already covers.</summary>
internal static class NearToFar
{
    /// <summary>Made once: sorting a span with it allocates nothing.</summary>
    public static readonly Comparison<DrawItem> Order = (a, b) => a.Distance.CompareTo(b.Distance);
}
