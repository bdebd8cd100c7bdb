using System.Numerics;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>One game mesh on the GPU: its chunks as raylib meshes and a bounding sphere in the mesh's own space.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Mesh[] parts;
    private bool disposed;

    private GpuMesh(Mesh[] parts, Vector3 centre, float radius)
    {
        this.parts = parts;
        Centre = centre;
        Radius = radius;
    }

    public ReadOnlySpan<Mesh> Parts => parts;
    public Vector3 Centre { get; }
    public float Radius { get; }

    /// <summary>Uploads a mesh once; parts raylib could not upload are left out and reported.</summary>
    public static GpuMesh Upload(MeshData data, IDebugLog log)
    {
        var chunks = MeshChunker.Split(data, log.LogError);
        var uploaded = new List<Mesh>(chunks.Count);
        foreach (var chunk in chunks)
        {
            var mesh = ToRaylib(chunk);
            Raylib.UploadMesh(ref mesh, false);
            if (mesh.VaoId == 0 || mesh.VboId == null || mesh.VboId[0] == 0)
            {
                log.LogError($"mesh '{data.Name}': a part of {chunk.VertexCount} vertices could not be uploaded");
                Raylib.UnloadMesh(mesh);
                continue;
            }
            uploaded.Add(mesh);
        }
        var (centre, radius) = MeshChunker.Bounds(data);
        return new GpuMesh(uploaded.ToArray(), centre, radius);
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
        foreach (var m in parts)
        {
            Raylib.UnloadMesh(m);
        }
    }
}
