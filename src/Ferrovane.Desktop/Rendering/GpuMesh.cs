using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// One game mesh on the GPU: its chunks (one or more per spatial cell), each with its own bounds. Only the
/// GPU buffers are kept: raylib's CPU copy of each chunk is freed once uploaded.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GpuPart[] parts;
    private bool disposed;

    public GpuMesh(GpuPart[] parts)
    {
        this.parts = parts;
    }

    public ReadOnlySpan<GpuPart> Parts => parts;

    public long VertexCount
    {
        get
        {
            long n = 0;
            foreach (var p in parts)
            {
                n += p.VertexCount;
            }
            return n;
        }
    }

    /// <summary>
    /// Uploads a mesh once, chunk by chunk, so that only one chunk is ever held on the CPU; parts raylib
    /// could not upload are left out and reported.
    /// </summary>
    public static GpuMesh Upload(MeshData data, IDebugLog log)
    {
        var uploaded = new List<GpuPart>();
        foreach (var chunk in MeshChunker.Chunks(data, log.LogError))
        {
            if (UploadChunk(chunk, data.Name, log) is { } part)
            {
                uploaded.Add(part);
            }
        }
        return new GpuMesh(uploaded.ToArray());
    }

    /// <summary>One chunk on the GPU, or null (reported) when raylib could not upload it.</summary>
    public static GpuPart? UploadChunk(MeshChunk chunk, string name, IDebugLog log)
    {
        var mesh = ToRaylib(chunk);
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopy(ref mesh);
        if (mesh.VaoId == 0 || mesh.VboId == null || mesh.VboId[0] == 0)
        {
            log.LogError($"mesh '{name}': a part of {chunk.VertexCount} vertices could not be uploaded");
            Raylib.UnloadMesh(mesh);
            return null;
        }
        return new GpuPart(mesh, chunk.Centre, chunk.Radius);
    }

    /// <summary>
    /// The driver holds the buffers now; raylib's arrays would only double the memory. raylib draws with
    /// the index buffer only while the mesh's index pointer is set, so that is left pointing at a token
    /// allocation of its own (freed with the mesh).
    /// </summary>
    private static void FreeCpuCopy(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Indices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.TexCoords2);
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Indices = (ushort*)Raylib.MemAlloc(sizeof(ushort));
    }

    private static Mesh ToRaylib(MeshChunk chunk)
    {
        var mesh = new Mesh(chunk.VertexCount, chunk.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        for (var i = 0; i < chunk.VertexCount; i++)
        {
            positions[i] = chunk.Positions[i];
            normals[i] = chunk.Normals[i];
            var c = chunk.Colors[i];
            colors[i] = new Color(c.R, c.G, c.B, c.A);
        }
        if (chunk.Patterns.Count == chunk.VertexCount && chunk.VertexCount > 0)
        {
            mesh.AllocTexCoords();
            var uv = mesh.TexCoordsAs<Vector2>();
            for (var i = 0; i < chunk.VertexCount; i++)
            {
                uv[i] = chunk.Patterns[i];
            }
        }
        if (chunk.FlatStarts.Count == chunk.VertexCount && chunk.VertexCount > 0)
        {
            // The scene shader reads a vertex's flat shading from its second texture coordinate (0 where a mesh has none).
            mesh.AllocTexCoords2();
            var flat = mesh.TexCoords2As<Vector2>();
            for (var i = 0; i < chunk.VertexCount; i++)
            {
                flat[i] = new Vector2(chunk.FlatStarts[i] ? 1f : 0f, 0f);
            }
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < chunk.Indices.Count; i++)
        {
            indices[i] = chunk.Indices[i];
        }
        return mesh;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        foreach (var p in parts)
        {
            Raylib.UnloadMesh(p.Mesh);
        }
    }
}
