/*
 * Checks the bookkeeping of MeshData on meshes built by Primitives: releasing one gives up its
 * list storage, and appending one moves its flat marks by the number of vertices already there.
 */
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Engine.Tests.Rendering;

public sealed class MeshDataTests
{
    [Fact]
    public void Released_mesh_data_keeps_nothing_of_its_lists()
    {
        var mesh = Primitives.Box(Vector3.One, Rgba.White);
        mesh.Release();
        Assert.Equal(0, mesh.VertexCount);
        // Capacities cannot be negative, so a zero sum means that each list has dropped its array,
        // which a count of zero alone would not show.
        Assert.Equal(0, mesh.Positions.Capacity + mesh.Normals.Capacity + mesh.Colors.Capacity + mesh.Indices.Capacity + mesh.FlatStarts.Capacity);
    }

    /// <summary>Appending a mesh keeps which of its vertices start flat-shaded faces, at their new places.</summary>
    [Fact]
    public void Appended_vertices_keep_their_flat_marks()
    {
        var mesh = new MeshData("mixed");
        Primitives.AddCylinder(mesh, Matrix4x4.Identity, Rgba.White, 6);
        var round = mesh.VertexCount;
        mesh.Append(Primitives.Box(Vector3.One, Rgba.White), Matrix4x4.CreateTranslation(3f, 0f, 0f));
        mesh.AddVertex(Vector3.Zero, Axes.Up, Rgba.White);

        Assert.All(Enumerable.Range(0, round), i => Assert.False(mesh.StartsFlat(i)));
        // The box's corners 0 to 7 land at round to round + 7, so the plain vertex added last sits
        // at round + 8.
        Assert.All(Enumerable.Range(round, 8), i => Assert.True(mesh.StartsFlat(i)));
        Assert.False(mesh.StartsFlat(round + 8));
    }
}
