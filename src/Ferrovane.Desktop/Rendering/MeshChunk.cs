using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>Part of a mesh small enough for 16-bit indices, in raylib's space with raylib's winding.</summary>
public sealed class MeshChunk
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Rgba> Colors { get; } = new();
    public List<ushort> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;
}
