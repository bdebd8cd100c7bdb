using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>Batched meshes that start a new mesh before one grows past what a single draw can index.</summary>
internal sealed class MeshSink
{
    public const int MaxVertices = 60000;
    private readonly string name;

    public MeshSink(string name)
    {
        this.name = name;
    }

    public List<MeshData> Meshes { get; } = new();

    /// <summary>The mesh to add the next piece to.</summary>
    public MeshData Current
    {
        get
        {
            if (Meshes.Count == 0 || Meshes[^1].VertexCount > MaxVertices - 2000)
            {
                Meshes.Add(new MeshData($"{name}{Meshes.Count}") { ReleaseAfterUpload = true });
            }
            return Meshes[^1];
        }
    }

    /// <summary>Puts each mesh on its own object under the parent; a backdrop is drawn however far it stands.</summary>
    public void Attach(Scene scene, Transform parent, int minQuality, bool backdrop = false)
    {
        foreach (var m in Meshes)
        {
            if (m.VertexCount == 0)
            {
                continue;
            }
            var go = scene.Create(m.Name, "Untagged", parent);
            go.AddComponent(new MeshRenderer { Mesh = m, MinQuality = minQuality, Backdrop = backdrop });
        }
    }
}
