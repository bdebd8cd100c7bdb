using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex normals and colours, built once on the CPU. The window uploads each
/// instance once and draws it with one call; nothing is rebuilt per frame.
/// </summary>
public sealed class MeshData
{
    public MeshData(string name)
    {
        Name = name;
    }

    public string Name { get; }
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Rgba> Colors { get; } = new();
    public List<int> Indices { get; } = new();

    /// <summary>
    /// Per-vertex coordinates a surface pattern is drawn from (see <see cref="SurfacePattern"/>); empty
    /// for a mesh without one. When any are given, every vertex has one.
    /// </summary>
    public List<Vector2> Patterns { get; } = new();

    /// <summary>Side in metres of the ground cells the window cuts a wide mesh into; 0 for its own default.</summary>
    public float CellSize { get; init; }

    /// <summary>
    /// Every triangle takes its normal and colour whole from its first vertex (faceted, as a quad of four
    /// vertices of its own would be), so neighbouring faces can share their corners: a grid of flat cells
    /// needs one vertex a cell instead of four. See <see cref="FlatStarts"/> for a mesh that is flat in part.
    /// </summary>
    public bool FlatShaded { get; init; }

    /// <summary>
    /// Per vertex: whether a triangle starting at it takes its normal and colour whole from it (as a box's
    /// faces do, so its six faces share eight corners); empty or short where no triangle does.
    /// </summary>
    public List<bool> FlatStarts { get; } = new();

    /// <summary>Whether a triangle starting at vertex i is flat-shaded.</summary>
    public bool StartsFlat(int i) => FlatShaded || (i < FlatStarts.Count && FlatStarts[i]);

    /// <summary>Static scenery the window may empty once it has uploaded it; shared meshes (trains) keep their data.</summary>
    public bool ReleaseAfterUpload { get; init; }

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 p, Vector3 n, Rgba c)
    {
        Positions.Add(p);
        Normals.Add(n);
        Colors.Add(c);
        return Positions.Count - 1;
    }

    /// <summary>Adds a vertex with its pattern coordinate.</summary>
    public int AddVertex(Vector3 p, Vector3 n, Rgba c, Vector2 pattern)
    {
        Patterns.Add(pattern);
        return AddVertex(p, n, c);
    }

    /// <summary>Adds a vertex that flat-shades the triangles starting at it with its normal and colour.</summary>
    public int AddFlatVertex(Vector3 p, Vector3 n, Rgba c)
    {
        MarkNextFlat();
        return AddVertex(p, n, c);
    }

    /// <summary>Marks the vertex about to be added as starting flat triangles.</summary>
    private void MarkNextFlat()
    {
        while (FlatStarts.Count < Positions.Count)
        {
            FlatStarts.Add(false);
        }
        FlatStarts.Add(true);
    }

    /// <summary>Gives every vertex so far that has none the pattern coordinate (0, 0), which no pattern paints.</summary>
    public void PadPatterns()
    {
        while (Patterns.Count < Positions.Count)
        {
            Patterns.Add(Vector2.Zero);
        }
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Appends another mesh transformed by a matrix, optionally recoloured.</summary>
    public void Append(MeshData other, Matrix4x4 transform, Rgba? tint = null)
    {
        var start = Positions.Count;
        for (var i = 0; i < other.Positions.Count; i++)
        {
            if (other.StartsFlat(i))
            {
                MarkNextFlat();
            }
            Positions.Add(Vector3.Transform(other.Positions[i], transform));
            Normals.Add(Vector3.Normalize(Vector3.TransformNormal(other.Normals[i], transform)));
            Colors.Add(tint ?? other.Colors[i]);
        }
        foreach (var idx in other.Indices)
        {
            Indices.Add(start + idx);
        }
    }

    /// <summary>Empties the mesh, keeping its lists' room for the next use.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Indices.Clear();
        Patterns.Clear();
        FlatStarts.Clear();
    }

    /// <summary>Frees the vertex and index lists (after upload, when nothing reads them again).</summary>
    public void Release()
    {
        Positions.Clear();
        Positions.TrimExcess();
        Normals.Clear();
        Normals.TrimExcess();
        Colors.Clear();
        Colors.TrimExcess();
        Indices.Clear();
        Indices.TrimExcess();
        Patterns.Clear();
        Patterns.TrimExcess();
        FlatStarts.Clear();
        FlatStarts.TrimExcess();
    }
}
