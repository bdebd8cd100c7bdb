/*
 * Checks how MeshChunker.Split turns a mesh into chunks for upload: small enough for 16-bit
 * indices, cut into map cells, with bounds and flat-face marks, and with faulty data repaired or
 * left out. The optional arguments take a receiver for reports and a smaller vertex limit. Chunks
 * number their vertices anew and hold them in render space, so indices cannot be compared with the
 * mesh's. The tests instead recognise a triangle by its rounded centre, after passing the mesh's
 * side through RenderSpace.Point.
 */
using System.Numerics;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Tests.Rendering;

public class MeshChunkerTests
{
    [Fact]
    public void AMeshTooBigFor16BitIndicesIsSplitWithEveryTriangleKept()
    {
        var mesh = new MeshData("big");
        for (var i = 0; i < 10000; i++)
        {
            // The cast to byte wraps after 255, so colours repeat; this test compares only
            // positions.
            Primitives.AddBox(mesh, Matrix4x4.CreateTranslation(i * 2f, 0, 0), new Rgba((byte)i, 0, 0));
        }
        Assert.True(mesh.VertexCount > ushort.MaxValue);
        var chunks = MeshChunker.Split(mesh);
        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.InRange(c.VertexCount, 1, MeshChunker.MaxChunkVertices));
        // Made at their exact size: no chunk holds room it does not use.
        Assert.All(chunks, c => Assert.Equal((c.VertexCount, c.Indices.Count), (c.Positions.Capacity, c.Indices.Capacity)));
        // The equal count and the search below work together: a triangle drawn twice in place of a
        // lost one would pass the count but leave a centre missing.
        Assert.Equal(mesh.TriangleCount, chunks.Sum(c => c.TriangleCount));
        var drawn = chunks.SelectMany(c => Enumerable.Range(0, c.TriangleCount).Select(t => Centroid(c, t))).ToHashSet();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[3 * t]];
            var b = mesh.Positions[mesh.Indices[3 * t + 1]];
            var c = mesh.Positions[mesh.Indices[3 * t + 2]];
            Assert.Contains(Round(RenderSpace.Point((a + b + c) / 3f)), drawn);
        }
    }

    /// <summary>
    /// The GPU takes a flat-shaded triangle's normal and colour from its last vertex: the mesh's first vertex
    /// of each triangle must land there, whichever chunk the triangle goes to, or a flat mesh's faces would
    /// take their neighbours' looks.
    /// </summary>
    [Fact]
    public void EachTrianglesFirstVertexIsUploadedLast()
    {
        var mesh = new MeshData("grid") { FlatShaded = true };
        const int side = 40;
        for (var i = 0; i <= side; i++)
        {
            for (var j = 0; j <= side; j++)
            {
                // Each vertex has its own colour, and the normals vary over the grid, so a look
                // taken from the wrong corner shows up.
                mesh.AddVertex(new Vector3(i * 10f, 0f, j * 10f), Vector3.Normalize(new Vector3(i, 5f, j)), new Rgba((byte)i, (byte)j, 7));
            }
        }
        for (var i = 0; i < side; i++)
        {
            for (var j = 0; j < side; j++)
            {
                // Vertices are numbered along j first, 41 to a row: for i 1 and j 2 this is 43,
                // and the triangles are 43, 84, 85 and 43, 85, 44. Both begin at the same corner
                // and must take its look.
                var a = i * (side + 1) + j;
                mesh.AddTriangle(a, a + side + 1, a + side + 2);
                mesh.AddTriangle(a, a + side + 2, a + 1);
            }
        }
        // With 300 vertices at most, the grid of 1,681 has to be split, and triangles that share
        // vertices land in different chunks.
        var chunks = MeshChunker.Split(mesh, null, 300);
        Assert.True(chunks.Count > 1);
        var first = new Dictionary<Vector3, (Rgba, Vector3)>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Indices[3 * t], mesh.Indices[3 * t + 1], mesh.Indices[3 * t + 2]);
            // Add throws on a repeated key, which also proves that no two triangles share a
            // rounded centre.
            first.Add(Round(RenderSpace.Point((mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f)), (mesh.Colors[a], RenderSpace.Direction(mesh.Normals[a])));
        }
        var uploaded = 0;
        foreach (var chunk in chunks)
        {
            for (var t = 0; t < chunk.TriangleCount; t++)
            {
                // The third index of the triangle, the corner whose normal and colour the GPU
                // uses.
                var last = chunk.Indices[3 * t + 2];
                Assert.Equal(first[Centroid(chunk, t)], (chunk.Colors[last], chunk.Normals[last]));
                Assert.True(chunk.FlatStarts[last]);
                uploaded++;
            }
        }
        Assert.Equal(mesh.TriangleCount, uploaded);
    }

    /// <summary>In a mesh flat in part, a chunk marks flat exactly the faces that were (a box's beside a cylinder's smooth sides).</summary>
    [Fact]
    public void AMeshFlatInPartKeepsItsFlatFacesFlat()
    {
        var mesh = new MeshData("mixed");
        Primitives.AddCylinder(mesh, Matrix4x4.Identity, Rgba.White, 8);
        // Taken before the box is added, so the difference from the final count is the box's
        // triangles alone.
        var round = mesh.TriangleCount;
        Primitives.AddBox(mesh, Matrix4x4.CreateTranslation(2f, 0f, 0f), Rgba.White);

        var chunk = Assert.Single(MeshChunker.Split(mesh));
        // The marks run parallel to the vertices, one each; a chunk without a flat face has an
        // empty list, as the smooth cylinder below shows.
        Assert.Equal(chunk.VertexCount, chunk.FlatStarts.Count);
        var flat = Enumerable.Range(0, chunk.TriangleCount).Count(t => chunk.FlatStarts[chunk.Indices[3 * t + 2]]);
        Assert.Equal(mesh.TriangleCount - round, flat);
        var smooth = new MeshData("smooth");
        Primitives.AddCylinder(smooth, Matrix4x4.Identity, Rgba.White, 8);
        Assert.Empty(Assert.Single(MeshChunker.Split(smooth)).FlatStarts);
    }

    [Fact]
    public void SmallChunkLimitSplitsWhereTheNextTriangleWouldNotFit()
    {
        var mesh = new MeshData("quads");
        for (var i = 0; i < 6; i++)
        {
            Primitives.AddPlane(mesh, Matrix4x4.CreateTranslation(0f, i, 0f), Rgba.White);
        }
        // A plane brings 4 vertices and 2 triangles, so a limit of 8 takes two planes per chunk:
        // six planes make 3 chunks of 4 triangles.
        var chunks = MeshChunker.Split(mesh, null, 8);
        Assert.Equal(3, chunks.Count);
        Assert.All(chunks, c => Assert.Equal(4, c.TriangleCount));
    }

    [Fact]
    public void FaultyDataIsRepairedOrSkippedAndReported()
    {
        var mesh = new MeshData("broken");
        mesh.Positions.AddRange([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One]);
        mesh.Normals.Add(Axes.Up);
        // The first triple is good, the second points at vertex 9 of only 4, and the last two
        // indices make no triangle. One triangle is therefore kept and one counted as skipped.
        mesh.Indices.AddRange([0, 1, 2, 0, 2, 9, 1, 3]);
        var messages = new List<string>();
        var chunk = Assert.Single(MeshChunker.Split(mesh, messages.Add));
        Assert.Equal(1, chunk.TriangleCount);
        // The mesh has no colours, so white is filled in.
        Assert.All(chunk.Colors, c => Assert.Equal(Rgba.White, c));
        Assert.Contains(messages, m => m.Contains("'broken'") && m.Contains("1 triangle(s) skipped"));
        Assert.Contains(messages, m => m.Contains("4 positions but 1 normals and 0 colours"));
        Assert.Contains(messages, m => m.Contains("8 indices"));
    }

    /// <summary>A batch spread over the map is cut into cells: every chunk stays within one cell's reach, every triangle is kept once.</summary>
    [Fact]
    public void AWideMeshIsCutIntoCellsWithTightBounds()
    {
        var mesh = new MeshData("row");
        for (var i = 0; i < 200; i++)
        {
            // The row runs from x -500 to about 953 and z 0 to about 617, far more than one cell.
            Primitives.AddBox(mesh, Matrix4x4.CreateTranslation(i * 7.3f - 500f, 0, i * 3.1f), Rgba.White);
        }
        var chunks = MeshChunker.Split(mesh);
        // Half the diagonal of a square cell, plus 1 for boxes that stick out over its edge; a
        // cell 100 wide would give about 71.7.
        var diagonal = MeshChunker.CellSize * MathF.Sqrt(2f) / 2f + 1f;
        Assert.True(chunks.Count >= 10);
        Assert.All(chunks, c => Assert.InRange(c.Radius, 0.5f, diagonal));
        Assert.Equal(mesh.TriangleCount, chunks.Sum(c => c.TriangleCount));
        foreach (var c in chunks)
        {
            // Chunk positions are already in render space, so Point is applied to bring them into
            // the space Centre is given in. The small margin covers rounding.
            Assert.All(c.Positions, p => Assert.True(Vector3.Distance(RenderSpace.Point(p), c.Centre) <= c.Radius + 1e-3f));
        }
    }

    [Fact]
    public void AMeshSmallerThanACellStaysWholeEvenAcrossACellEdge()
    {
        var mesh = Primitives.Box(new Vector3(20f, 4f, 8f), Rgba.White);
        var chunk = Assert.Single(MeshChunker.Split(mesh));
        Assert.Equal(mesh.TriangleCount, chunk.TriangleCount);
        // The chunk's radius must match that of the whole mesh, so its bounds are not widened to a
        // cell's.
        Assert.Equal(MeshChunker.Bounds(mesh).Radius, chunk.Radius, 3);
    }

    [Fact]
    public void AnEmptyMeshHasNothingToUpload()
    {
        Assert.Empty(MeshChunker.Split(new MeshData("empty")));
        // With no vertices to measure, the radius must be a plain zero.
        Assert.Equal(0f, MeshChunker.Bounds(new MeshData("empty")).Radius);
    }

    [Fact]
    public void BoundsHoldEveryVertex()
    {
        var mesh = new MeshData("two");
        Primitives.AddBox(mesh, Matrix4x4.CreateTranslation(10, 0, 0), Rgba.White);
        // Scaled first and moved second, so the sphere's centre stays at (-4, 2, 1); the other
        // order would scale the offset too and put it at (-12, 6, 3).
        Primitives.AddSphere(mesh, Matrix4x4.CreateScale(3) * Matrix4x4.CreateTranslation(-4, 2, 1), Rgba.White);
        var (centre, radius) = MeshChunker.Bounds(mesh);
        Assert.All(mesh.Positions, p => Assert.True(Vector3.Distance(p, centre) <= radius + 1e-4f));
    }

    /// <summary>
    /// The centre of the chunk's triangle number t. The indices count within the chunk, and the
    /// positions are in render space already, so they are not converted here.
    /// </summary>
    private static Vector3 Centroid(MeshChunk c, int t) =>
        Round((c.Positions[c.Indices[3 * t]] + c.Positions[c.Indices[3 * t + 1]] + c.Positions[c.Indices[3 * t + 2]]) / 3f);

    /// <summary>
    /// Sums made on either side of the conversion can differ in their last bits; three decimals
    /// make them equal as set and dictionary keys. Both sides of a comparison must go through this.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
