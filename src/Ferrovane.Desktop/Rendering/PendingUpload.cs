using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// A mesh being uploaded a chunk at a time, so that what the view does not show yet can go up over the
/// frames after a scene is entered, a few milliseconds a frame, instead of all in its first frame.
/// </summary>
internal sealed class PendingUpload : IDisposable
{
    private readonly MeshData data;
    private readonly IDebugLog log;
    private readonly List<GpuPart> parts = new();
    private IEnumerator<MeshChunk>? chunks;

    public PendingUpload(MeshData data, IDebugLog log)
    {
        this.data = data;
        this.log = log;
    }

    /// <summary>Uploads the next chunk; false once every chunk is up.</summary>
    public bool Step()
    {
        chunks ??= MeshChunker.Chunks(data, log.LogError).GetEnumerator();
        if (!chunks.MoveNext())
        {
            return false;
        }
        if (GpuMesh.UploadChunk(chunks.Current, data.Name, log) is { } part)
        {
            parts.Add(part);
        }
        return true;
    }

    /// <summary>Uploads what is left and hands over the whole mesh (its own data emptied if it asked for that).</summary>
    public GpuMesh Finish()
    {
        while (Step())
        {
        }
        chunks?.Dispose();
        chunks = null;
        if (data.ReleaseAfterUpload)
        {
            data.Release();
        }
        var mesh = new GpuMesh([.. parts]);
        parts.Clear();
        return mesh;
    }

    /// <summary>Drops what was uploaded of a mesh the scene no longer has.</summary>
    public void Dispose()
    {
        chunks?.Dispose();
        using var partial = new GpuMesh([.. parts]);
        parts.Clear();
    }
}
