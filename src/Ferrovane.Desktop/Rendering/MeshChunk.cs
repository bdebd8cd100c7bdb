using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Part of a mesh small enough for 16-bit indices and lying in one spatial cell, in raylib's space with
/// raylib's winding; its bounding sphere is in the mesh's own (game) space, for culling.
/// </summary>
public sealed class MeshChunk
{
    /// <summary>A chunk with room for exactly so many vertices and triangles.</summary>
    public MeshChunk(int vertices, int triangles, bool patterned = false, bool faceted = false)
    {
        Patterns = new List<Vector2>(patterned ? vertices : 0);
        FlatStarts = new List<bool>(faceted ? vertices : 0);
        Positions = new List<Vector3>(vertices);
        Normals = new List<Vector3>(vertices);
        Colors = new List<Rgba>(vertices);
        Indices = new List<ushort>(triangles * 3);
    }

    public List<Vector3> Positions { get; }
    public List<Vector3> Normals { get; }
    public List<Rgba> Colors { get; }
    public List<ushort> Indices { get; }

    /// <summary>The pattern coordinates, one a vertex, or none.</summary>
    public List<Vector2> Patterns { get; }

    /// <summary>Whether each vertex flat-shades the triangles it is the last of (raylib's order), one a vertex, or none when no triangle is flat.</summary>
    public List<bool> FlatStarts { get; }

    public Vector3 Centre { get; private set; }
    public float Radius { get; private set; }

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>Fixes the bounding sphere once the chunk is full.</summary>
    internal void Seal()
    {
        var (centre, radius) = MeshChunker.Sphere(Positions);
        Centre = RenderSpace.Point(centre);
        Radius = radius;
    }
}
