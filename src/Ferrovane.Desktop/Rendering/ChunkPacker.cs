using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Packs runs of a mesh's triangles into chunks of at most so many vertices, each made at its exact size:
/// a first pass over a run counts the vertices each chunk will hold, a second fills it.
/// </summary>
internal sealed class ChunkPacker
{
    private readonly MeshData mesh;
    private readonly int[] order;
    private readonly int maxVertices;
    private readonly int[] remap;
    private readonly int[] stamp;
    private int pass;

    /// <param name="order">The first index of each triangle, in the order the chunks take them.</param>
    public ChunkPacker(MeshData mesh, int[] order, int maxVertices)
    {
        this.mesh = mesh;
        this.order = order;
        this.maxVertices = maxVertices;
        remap = new int[mesh.VertexCount];
        stamp = new int[mesh.VertexCount];
    }

    /// <summary>Where the chunks of the triangles order[first..end) begin and end, and how many vertices each holds.</summary>
    public List<(int From, int To, int Vertices)> Plan(int first, int end)
    {
        var plan = new List<(int, int, int)>();
        var from = first;
        var vertices = 0;
        pass++;
        for (var k = first; k < end; k++)
        {
            var fresh = Fresh(order[k]);
            if (vertices + fresh > maxVertices)
            {
                plan.Add((from, k, vertices));
                (from, vertices) = (k, 0);
                pass++;
                fresh = Fresh(order[k]);
            }
            vertices += fresh;
            Mark(order[k]);
        }
        if (end > from)
        {
            plan.Add((from, end, vertices));
        }
        return plan;
    }

    /// <summary>The chunk of the triangles order[from..to), holding exactly the vertices counted for it.</summary>
    public MeshChunk Fill(int from, int to, int vertices)
    {
        var chunk = new MeshChunk(vertices, to - from, mesh.Patterns.Count == mesh.VertexCount && mesh.VertexCount > 0, mesh.FlatShaded || mesh.FlatStarts.Count > 0);
        pass++;
        for (var k = from; k < to; k++)
        {
            var t = order[k];
            // Reversed winding: the mirror into raylib's space turns every triangle over. The game's first
            // vertex goes last, where the GPU takes a flat-shaded triangle's normal and colour from.
            chunk.Indices.Add(Vertex(chunk, mesh.Indices[t + 2]));
            chunk.Indices.Add(Vertex(chunk, mesh.Indices[t + 1]));
            chunk.Indices.Add(Vertex(chunk, mesh.Indices[t]));
        }
        chunk.Seal();
        return chunk;
    }

    /// <summary>How many of the triangle's vertices the current chunk does not hold yet.</summary>
    private int Fresh(int t)
    {
        int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
        return (stamp[a] != pass ? 1 : 0) + (stamp[b] != pass && b != a ? 1 : 0) + (stamp[c] != pass && c != a && c != b ? 1 : 0);
    }

    private void Mark(int t)
    {
        stamp[mesh.Indices[t]] = pass;
        stamp[mesh.Indices[t + 1]] = pass;
        stamp[mesh.Indices[t + 2]] = pass;
    }

    private ushort Vertex(MeshChunk chunk, int source)
    {
        if (stamp[source] != pass)
        {
            stamp[source] = pass;
            remap[source] = chunk.VertexCount;
            chunk.Positions.Add(RenderSpace.Point(mesh.Positions[source]));
            var n = source < mesh.Normals.Count ? mesh.Normals[source] : Axes.Up;
            chunk.Normals.Add(RenderSpace.Direction(n));
            chunk.Colors.Add(source < mesh.Colors.Count ? mesh.Colors[source] : Rgba.White);
            if (chunk.Patterns.Capacity > 0)
            {
                chunk.Patterns.Add(mesh.Patterns[source]);
            }
            if (chunk.FlatStarts.Capacity > 0)
            {
                chunk.FlatStarts.Add(mesh.StartsFlat(source));
            }
        }
        return (ushort)remap[source];
    }
}
