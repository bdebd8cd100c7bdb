using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Batched meshes that start a new mesh before one grows past what a single draw can index.</summary>
internal sealed class MeshSink
{
    public const int MaxVertices = 60000;
    private readonly string name;
    private readonly float cellSize;
    private readonly bool flat;

    /// <param name="cellSize">Side of the cells the window cuts the meshes into (0: its default); a backdrop seen far and wide takes big cells, so it costs few draws.</param>
    /// <param name="flat">The meshes are flat-shaded (see <see cref="MeshData.FlatShaded"/>).</param>
    public MeshSink(string name, float cellSize = 0f, bool flat = false)
    {
        this.name = name;
        this.cellSize = cellSize;
        this.flat = flat;
    }

    public List<MeshData> Meshes { get; } = new();

    /// <summary>The mesh to add the next piece to.</summary>
    public MeshData Current
    {
        get
        {
            if (Meshes.Count == 0 || Meshes[^1].VertexCount > MaxVertices - 2000)
            {
                Meshes.Add(new MeshData($"{name}{Meshes.Count}") { ReleaseAfterUpload = true, CellSize = cellSize, FlatShaded = flat });
            }
            return Meshes[^1];
        }
    }

    /// <summary>Puts each mesh on its own object under the parent; a backdrop is drawn however far it stands; a pattern is painted from the meshes' pattern coordinates.</summary>
    /// <param name="dress">Sets what else each mesh's renderer needs (reaches, pictures).</param>
    public void Attach(Scene scene, Transform parent, int minQuality, bool backdrop = false, SurfacePattern pattern = SurfacePattern.None, Action<MeshRenderer>? dress = null)
    {
        foreach (var m in Meshes)
        {
            if (m.VertexCount == 0)
            {
                continue;
            }
            if (pattern != SurfacePattern.None)
            {
                m.PadPatterns();
            }
            var go = scene.Create(m.Name, "Untagged", parent);
            var renderer = go.AddComponent(new MeshRenderer { Mesh = m, MinQuality = minQuality, Backdrop = backdrop, Pattern = pattern });
            dress?.Invoke(renderer);
        }
    }
}
