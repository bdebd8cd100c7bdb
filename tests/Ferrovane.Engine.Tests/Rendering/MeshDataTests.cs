/*
 * Checks that releasing a box mesh frees its lists' storage as well as emptying them.
 */
using System.Numerics;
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
        // Capacity is never negative, so a sum of 0 means 0 for each list.
        Assert.Equal(0, mesh.Positions.Capacity + mesh.Normals.Capacity + mesh.Colors.Capacity + mesh.Indices.Capacity);
    }
}
