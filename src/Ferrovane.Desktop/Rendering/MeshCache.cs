using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Uploads each game mesh once, keyed by the mesh object itself, the first time an active renderer
/// shows it: the content groups a mission never shows are never uploaded. Static scenery's own data is
/// emptied once it is on the GPU. When a new scene arrives, meshes no object of it uses any more are
/// unloaded, so nothing piles up across scenes.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<MeshData, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<MeshData> keep = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshData> drop = new();
    private readonly IDebugLog log;

    public MeshCache(IDebugLog log)
    {
        this.log = log;
    }

    public int Count => meshes.Count;

    /// <summary>Vertices of every mesh uploaded so far in this scene.</summary>
    public long Vertices { get; private set; }

    /// <summary>The uploaded mesh, uploading it now if this is its first use (an object spawned in play).</summary>
    public GpuMesh Get(MeshData data)
    {
        if (!meshes.TryGetValue(data, out var gpu))
        {
            gpu = GpuMesh.Upload(data, log);
            meshes.Add(data, gpu);
            Vertices += gpu.VertexCount;
            if (data.ReleaseAfterUpload)
            {
                data.Release();
            }
        }
        return gpu;
    }

    /// <summary>The mesh is on the GPU already.</summary>
    public bool Has(MeshData data) => meshes.ContainsKey(data);

    /// <summary>Unloads the meshes the new scene no longer uses, nor the scene being built ahead of it.</summary>
    public void PrepareScene(Scene scene, Scene? ahead)
    {
        keep.Clear();
        Keep(scene);
        if (ahead != null)
        {
            Keep(ahead);
        }
        drop.Clear();
        foreach (var data in meshes.Keys)
        {
            if (!keep.Contains(data))
            {
                drop.Add(data);
            }
        }
        foreach (var data in drop)
        {
            Vertices -= meshes[data].VertexCount;
            meshes[data].Dispose();
            meshes.Remove(data);
        }
        keep.Clear();
    }

    private void Keep(Scene scene)
    {
        foreach (var go in scene.Objects)
        {
            foreach (var c in go.Components)
            {
                if (c is MeshRenderer { Mesh: { } mesh })
                {
                    keep.Add(mesh);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
        {
            gpu.Dispose();
        }
        meshes.Clear();
    }
}
