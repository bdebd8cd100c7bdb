using System.Numerics;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>One uploaded chunk: the raylib mesh (GPU buffers only) and its bounding sphere in the mesh's own (game) space.</summary>
internal readonly record struct GpuPart(Mesh Mesh, Vector3 Centre, float Radius)
{
    public int VertexCount => Mesh.VertexCount;
}
