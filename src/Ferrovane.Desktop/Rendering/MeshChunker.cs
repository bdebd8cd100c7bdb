using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Prepares a game mesh for upload: mirrored into raylib's space, winding reversed to match, and split
/// into chunks of at most 65,535 vertices because raylib meshes index with 16 bits. Faults in the data
/// (missing normals or colours, indices out of range) are repaired or skipped and reported once.
/// </summary>
public static class MeshChunker
{
    public const int MaxChunkVertices = ushort.MaxValue;

    public static List<MeshChunk> Split(MeshData mesh, Action<string>? report = null, int maxVertices = MaxChunkVertices)
    {
        var chunks = new List<MeshChunk>();
        var remap = new int[mesh.VertexCount];
        var chunk = new MeshChunk();
        var stamp = new int[mesh.VertexCount];
        var chunkId = 1;
        var skipped = 0;
        for (var t = 0; t + 2 < mesh.Indices.Count; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            if (!InRange(a, mesh) || !InRange(b, mesh) || !InRange(c, mesh))
            {
                skipped++;
                continue;
            }
            var fresh = (stamp[a] != chunkId ? 1 : 0) + (stamp[b] != chunkId && b != a ? 1 : 0) + (stamp[c] != chunkId && c != a && c != b ? 1 : 0);
            if (chunk.VertexCount + fresh > maxVertices)
            {
                chunks.Add(chunk);
                chunk = new MeshChunk();
                chunkId++;
            }
            // Reversed winding: the mirror into raylib's space turns every triangle over.
            chunk.Indices.Add(Vertex(mesh, chunk, a, remap, stamp, chunkId));
            chunk.Indices.Add(Vertex(mesh, chunk, c, remap, stamp, chunkId));
            chunk.Indices.Add(Vertex(mesh, chunk, b, remap, stamp, chunkId));
        }
        if (chunk.TriangleCount > 0)
        {
            chunks.Add(chunk);
        }
        Report(mesh, skipped, report);
        return chunks;
    }

    /// <summary>A sphere round every vertex, in the mesh's own (game) space.</summary>
    public static (Vector3 Centre, float Radius) Bounds(MeshData mesh)
    {
        if (mesh.VertexCount == 0)
        {
            return (Vector3.Zero, 0f);
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) / 2f;
        var r2 = 0f;
        foreach (var p in mesh.Positions)
        {
            r2 = MathF.Max(r2, Vector3.DistanceSquared(p, centre));
        }
        return (centre, MathF.Sqrt(r2));
    }

    private static bool InRange(int i, MeshData m) => i >= 0 && i < m.VertexCount;

    private static ushort Vertex(MeshData mesh, MeshChunk chunk, int source, int[] remap, int[] stamp, int chunkId)
    {
        if (stamp[source] != chunkId)
        {
            stamp[source] = chunkId;
            remap[source] = chunk.VertexCount;
            chunk.Positions.Add(RenderSpace.Point(mesh.Positions[source]));
            var n = source < mesh.Normals.Count ? mesh.Normals[source] : Axes.Up;
            chunk.Normals.Add(RenderSpace.Direction(n));
            chunk.Colors.Add(source < mesh.Colors.Count ? mesh.Colors[source] : Rgba.White);
        }
        return (ushort)remap[source];
    }

    private static void Report(MeshData mesh, int skipped, Action<string>? report)
    {
        if (report == null)
        {
            return;
        }
        if (skipped > 0)
        {
            report($"mesh '{mesh.Name}': {skipped} triangle(s) skipped, their indices are outside 0..{mesh.VertexCount - 1}");
        }
        if (mesh.Normals.Count != mesh.VertexCount || mesh.Colors.Count != mesh.VertexCount)
        {
            report($"mesh '{mesh.Name}': {mesh.VertexCount} positions but {mesh.Normals.Count} normals and {mesh.Colors.Count} colours; missing ones drawn facing up and white");
        }
        if (mesh.Indices.Count % 3 != 0)
        {
            report($"mesh '{mesh.Name}': {mesh.Indices.Count} indices is not a whole number of triangles; the last {mesh.Indices.Count % 3} ignored");
        }
    }
}
