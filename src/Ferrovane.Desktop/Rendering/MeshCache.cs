using System.Diagnostics;
using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Uploads each game mesh once, keyed by the mesh object itself, the first time the view shows it: the
/// content groups a mission never shows are never uploaded, and what an active renderer holds out of view
/// goes up a chunk at a time over the frames after, within a budget, so entering a scene uploads only what
/// its first frame shows. Static scenery's own data is emptied once it is on the GPU. When a new scene
/// arrives, meshes no object of it uses any more are unloaded, so nothing piles up across scenes.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<MeshData, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshData, (Vector3 Centre, float Radius)> bounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshData, PendingUpload> pending = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<MeshData> waiting = new();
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
            if (pending.Remove(data, out var started))
            {
                gpu = started.Finish();
            }
            else
            {
                gpu = GpuMesh.Upload(data, log);
                if (data.ReleaseAfterUpload)
                {
                    data.Release();
                }
            }
            meshes.Add(data, gpu);
            bounds.Remove(data);
            Vertices += gpu.VertexCount;
        }
        return gpu;
    }

    public bool IsUploaded(MeshData data) => meshes.ContainsKey(data);

    /// <summary>A sphere round a mesh not uploaded yet (in its own game space), worked out once.</summary>
    public (Vector3 Centre, float Radius) Bounds(MeshData data)
    {
        if (!bounds.TryGetValue(data, out var sphere))
        {
            sphere = MeshChunker.Bounds(data);
            bounds.Add(data, sphere);
        }
        return sphere;
    }

    /// <summary>Puts a mesh the view does not show yet in line to go up in a later frame (nothing when it is up or in line already).</summary>
    public void Defer(MeshData data)
    {
        if (!meshes.ContainsKey(data) && !pending.ContainsKey(data))
        {
            pending.Add(data, new PendingUpload(data, log));
            waiting.Enqueue(data);
        }
    }

    /// <summary>Uploads chunks of the meshes in line until the time budget is spent (one chunk at least, when any wait).</summary>
    public void UploadWaiting(double budgetMs)
    {
        var start = Stopwatch.GetTimestamp();
        while (UploadChunk() && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs)
        {
        }
    }

    /// <summary>Uploads the next chunk of the first mesh in line (the whole mesh is handed over with its last); false when none waits.</summary>
    public bool UploadChunk()
    {
        while (waiting.TryPeek(out var data))
        {
            if (!pending.TryGetValue(data, out var upload))
            {
                waiting.Dequeue();
                continue;
            }
            if (!upload.Step())
            {
                waiting.Dequeue();
                Get(data);
            }
            return true;
        }
        return false;
    }

    /// <summary>Unloads the meshes the new scene no longer uses, nor the scene being built ahead of it.</summary>
    public void PrepareScene(Scene scene, Scene? ahead)
    {
        keep.Clear();
        Keep(scene);
        if (ahead != null)
        {
            Keep(ahead);
        }
        KeepPending();
        bounds.Clear();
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

    /// <summary>Meshes in line that the new scene (or the one built ahead) still uses go on up where they stopped, in their order; the rest are dropped.</summary>
    private void KeepPending()
    {
        var count = waiting.Count;
        for (var i = 0; i < count; i++)
        {
            var data = waiting.Dequeue();
            if (keep.Contains(data) && pending.ContainsKey(data))
            {
                waiting.Enqueue(data);
            }
        }
        drop.Clear();
        foreach (var data in pending.Keys)
        {
            if (!keep.Contains(data))
            {
                drop.Add(data);
            }
        }
        foreach (var data in drop)
        {
            pending.Remove(data, out var upload);
            upload!.Dispose();
        }
    }

    private void Keep(Scene scene)
    {
        foreach (var go in scene.Objects)
        {
            foreach (var c in go.Components)
            {
                if (c is MeshRenderer { Mesh: { } mesh } r)
                {
                    keep.Add(mesh);
                    if (r.Far != null)
                    {
                        keep.Add(r.Far);
                    }
                    if (r.Distant != null)
                    {
                        keep.Add(r.Distant);
                    }
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var upload in pending.Values)
        {
            upload.Dispose();
        }
        pending.Clear();
        foreach (var gpu in meshes.Values)
        {
            gpu.Dispose();
        }
        meshes.Clear();
    }
}
