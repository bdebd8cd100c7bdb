using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// Catches what raylib draws between <see cref="Begin"/> and <see cref="End"/> in a batch of its own, draws
/// it as raylib would, and hands the quads back as a <see cref="CapturedMesh"/> to draw again later. Only
/// quads of one texture are kept (what text is made of); anything else is drawn and not kept.
/// </summary>
internal sealed unsafe class BatchCapture : IDisposable
{
    /// <summary>Quads one capture holds: a text of up to 455 letters with its eight-fold outline.</summary>
    public const int Quads = 4096;

    private const int SparesKept = 256;
    private readonly BatchVertex[] staging = new BatchVertex[Quads * 4];
    private readonly List<CapturedMesh> spares = new(SparesKept);
    private readonly Stack<CapturedMesh> fresh = new(SparesKept);
    private RenderBatch* batch;
    private uint indexBuffer;

    public BatchCapture()
    {
        for (var i = 0; i < SparesKept; i++)
        {
            fresh.Push(new CapturedMesh());
        }
    }

    /// <summary>Whether a drawing of this many quads at most can be caught whole.</summary>
    public static bool Fits(int quads) => quads < Quads;

    public void Begin()
    {
        if (batch == null)
        {
            batch = (RenderBatch*)NativeMemory.AllocZeroed((nuint)sizeof(RenderBatch));
            *batch = Rlgl.LoadRenderBatch(1, Quads);
        }
        Rlgl.SetRenderBatchActive(batch);
    }

    /// <summary>Draws what was caught and returns it as a mesh (empty when nothing was drawn), or null when it was not quads of one texture.</summary>
    public CapturedMesh? End()
    {
        var count = Copy(out var texture);
        Rlgl.SetRenderBatchActive(null);
        if (count < 0)
        {
            return null;
        }
        EnsureIndices();
        var mesh = Spare(count);
        mesh.Load(staging.AsSpan(0, count), texture, indexBuffer);
        return mesh;
    }

    /// <summary>Takes back a mesh no longer drawn, keeping its GPU buffer for the next text.</summary>
    public void Release(CapturedMesh mesh)
    {
        if (spares.Count < SparesKept)
        {
            spares.Add(mesh);
        }
        else
        {
            mesh.Unload();
        }
    }

    /// <summary>A kept mesh with room for so many vertices, else one without a buffer yet (raylib logs every vertex array it frees).</summary>
    private CapturedMesh Spare(int vertices)
    {
        for (var i = spares.Count - 1; i >= 0; i--)
        {
            if (spares[i].Capacity >= vertices || vertices == 0)
            {
                var mesh = spares[i];
                spares.RemoveAt(i);
                return mesh;
            }
        }
        return fresh.Count > 0 ? fresh.Pop() : new CapturedMesh();
    }

    /// <summary>Copies the batch's quads into the staging array: their count, or -1 when the batch holds anything else.</summary>
    private int Copy(out uint texture)
    {
        texture = 0;
        var buffer = batch->VertexBuffer[batch->CurrentBuffer];
        var offset = 0;
        var start = -1;
        var count = 0;
        for (var i = 0; i < batch->DrawCounter; i++)
        {
            var draw = batch->Draws[i];
            if (draw.VertexCount > 0)
            {
                if (start >= 0 || draw.Mode != DrawMode.Quads)
                {
                    return -1;
                }
                start = offset;
                count = draw.VertexCount;
                texture = draw.TextureId;
            }
            offset += draw.VertexCount + draw.VertexAlignment;
        }
        for (var v = 0; v < count; v++)
        {
            var at = start + v;
            ref var d = ref staging[v];
            d.X = buffer.Vertices[at * 3];
            d.Y = buffer.Vertices[at * 3 + 1];
            d.Z = buffer.Vertices[at * 3 + 2];
            d.U = buffer.TexCoords[at * 2];
            d.V = buffer.TexCoords[at * 2 + 1];
            d.R = buffer.Colors[at * 4];
            d.G = buffer.Colors[at * 4 + 1];
            d.B = buffer.Colors[at * 4 + 2];
            d.A = buffer.Colors[at * 4 + 3];
        }
        return count;
    }

    /// <summary>One index buffer for every mesh: raylib's own two triangles a quad, in its order.</summary>
    private void EnsureIndices()
    {
        if (indexBuffer != 0)
        {
            return;
        }
        var source = (uint*)batch->VertexBuffer[0].Indices;
        var indices = new ushort[Quads * 6];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (ushort)source[i];
        }
        fixed (ushort* p = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in spares)
        {
            mesh.Unload();
        }
        spares.Clear();
        if (indexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(indexBuffer);
            indexBuffer = 0;
        }
        if (batch != null)
        {
            Rlgl.UnloadRenderBatch(*batch);
            NativeMemory.Free(batch);
            batch = null;
        }
    }
}
