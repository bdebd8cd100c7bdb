using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Uploads each game mesh once, keyed by the mesh object itself. When a new scene arrives every mesh
/// it holds (shown or hidden) is uploaded at once, and meshes no object of the scene uses any more are
/// unloaded, so nothing is uploaded while the scene plays and nothing piles up across scenes.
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

    /// <summary>The uploaded mesh, uploading it now if this is its first use (an object spawned in play).</summary>
    public GpuMesh Get(MeshData data)
    {
        if (!meshes.TryGetValue(data, out var gpu))
        {
            gpu = GpuMesh.Upload(data, log);
            meshes.Add(data, gpu);
        }
        return gpu;
    }

    /// <summary>Uploads every mesh of the scene and unloads those it no longer uses.</summary>
    public void PrepareScene(Scene scene)
    {
        keep.Clear();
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
            meshes[data].Dispose();
            meshes.Remove(data);
        }
        foreach (var data in keep)
        {
            Get(data);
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
