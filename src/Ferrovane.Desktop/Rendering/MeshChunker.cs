using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Prepares a game mesh for upload: mirrored into raylib's space, winding reversed to match, and split
/// into chunks of at most 65,535 vertices because raylib meshes index with 16 bits. A mesh that spreads
/// wider than a cell (the batched scenery, track and ground) is first sorted into square cells on the
/// ground by each triangle's centre, so that every chunk has tight bounds and can be culled on its own.
/// Faults in the data (missing normals or colours, indices out of range) are repaired or skipped and
/// reported once.
/// </summary>
public static class MeshChunker
{
    public const int MaxChunkVertices = ushort.MaxValue;

    /// <summary>Side of a cell in metres: small enough to cull well, large enough to keep draws few.</summary>
    public const float CellSize = 150f;

    public static List<MeshChunk> Split(MeshData mesh, Action<string>? report = null, int maxVertices = MaxChunkVertices) =>
        Chunks(mesh, report, maxVertices).ToList();

    /// <summary>The chunks one by one, each at its exact size, so that each can be uploaded and dropped before the next is made.</summary>
    public static IEnumerable<MeshChunk> Chunks(MeshData mesh, Action<string>? report = null, int maxVertices = MaxChunkVertices, float cellSize = CellSize)
    {
        var size = mesh.CellSize > 0f ? mesh.CellSize : cellSize;
        var (order, cellStarts, skipped) = CellOrder(mesh, size);
        Report(mesh, skipped, report);
        var packer = new ChunkPacker(mesh, order, maxVertices);
        for (var cell = 0; cell + 1 < cellStarts.Length; cell++)
        {
            foreach (var (from, to, vertices) in packer.Plan(cellStarts[cell], cellStarts[cell + 1]))
            {
                yield return packer.Fill(from, to, vertices);
            }
        }
    }

    /// <summary>
    /// The first index of every whole, in-range triangle, grouped by cell (one cell when the mesh is
    /// small), with where each cell's run starts; and how many triangles were skipped.
    /// </summary>
    private static (int[] Order, int[] CellStarts, int Skipped) CellOrder(MeshData mesh, float cellSize)
    {
        var triangles = mesh.Indices.Count / 3;
        var cellOf = new int[triangles];
        var cells = new Dictionary<(int, int), int>();
        var counts = new List<int>();
        var split = Bounds(mesh).Radius > cellSize;
        var skipped = 0;
        for (var t = 0; t < triangles; t++)
        {
            int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
            if (!InRange(a, mesh) || !InRange(b, mesh) || !InRange(c, mesh))
            {
                cellOf[t] = -1;
                skipped++;
                continue;
            }
            var key = (0, 0);
            if (split)
            {
                var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
                key = ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize));
            }
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = counts.Count;
                cells.Add(key, cell);
                counts.Add(0);
            }
            cellOf[t] = cell;
            counts[cell]++;
        }
        var starts = new int[counts.Count + 1];
        for (var i = 0; i < counts.Count; i++)
        {
            starts[i + 1] = starts[i] + counts[i];
        }
        var order = new int[triangles - skipped];
        var next = (int[])starts.Clone();
        for (var t = 0; t < triangles; t++)
        {
            if (cellOf[t] >= 0)
            {
                order[next[cellOf[t]]++] = 3 * t;
            }
        }
        return (order, starts, skipped);
    }

    /// <summary>A sphere round every vertex, in the mesh's own (game) space.</summary>
    public static (Vector3 Centre, float Radius) Bounds(MeshData mesh) => Sphere(mesh.Positions);

    /// <summary>A sphere round every point: the centre of their box, the radius to the farthest.</summary>
    public static (Vector3 Centre, float Radius) Sphere(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0)
        {
            return (Vector3.Zero, 0f);
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < points.Count; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        var centre = (min + max) / 2f;
        var r2 = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            r2 = MathF.Max(r2, Vector3.DistanceSquared(points[i], centre));
        }
        return (centre, MathF.Sqrt(r2));
    }

    private static bool InRange(int i, MeshData m) => i >= 0 && i < m.VertexCount;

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
