using System.Numerics;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The vertex each corner of the land grid has in the ground mesh being filled, so the quads meeting there
/// share it; a new mesh (one grows too big to index) starts with none.
/// </summary>
internal sealed class GroundCorners
{
    private readonly int[] vertex;
    private readonly int rows;
    private MeshData? mesh;

    public GroundCorners(int columns, int rows)
    {
        this.rows = rows;
        vertex = new int[columns * rows];
    }

    /// <summary>The corner's vertex in this mesh, or null when it has none yet.</summary>
    public int? Find(MeshData m, int i, int j)
    {
        if (!ReferenceEquals(m, mesh))
        {
            Array.Fill(vertex, -1);
            mesh = m;
        }
        var v = vertex[i * rows + j];
        return v >= 0 ? v : null;
    }

    /// <summary>Adds the corner's vertex to the mesh last asked about.</summary>
    public int Add(MeshData m, int i, int j, Vector3 position, Vector3 normal, Rgba colour) =>
        vertex[i * rows + j] = m.AddVertex(position, normal, colour);
}
