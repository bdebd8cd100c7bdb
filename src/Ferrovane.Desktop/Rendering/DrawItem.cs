using System.Numerics;
using Ferrovane.Engine.Rendering;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>One mesh part that passed culling this frame, with the raylib matrix and look it is drawn with, and how far from the eye it stands.</summary>
internal readonly record struct DrawItem(Mesh Mesh, Matrix4x4 Matrix, Rgba Tint, bool Unlit, SurfacePattern Pattern = SurfacePattern.None, float Distance = 0f, float SinkWithin = 0f, PictureSheet? Sheet = null);

/// <summary>Orders draw items near to far, so the depth test rejects what nearer geometry already covers.</summary>
internal sealed class NearToFar : IComparer<DrawItem>
{
    public static readonly NearToFar Instance = new();

    public int Compare(DrawItem a, DrawItem b) => a.Distance.CompareTo(b.Distance);
}
