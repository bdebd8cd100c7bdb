using System.Numerics;
using System.Runtime.InteropServices;
using Ferrovane.Desktop.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Camera-facing squares of one texture built side by side and drawn with one upload and one call: the
/// same corners, texture coordinates and colours raylib's billboard gives each one (the camera's right
/// axis taken once, not once a square), through raylib's own shader. Its GPU buffers are made with it
/// (inside the window), whole, so a frame never allocates for them.
/// </summary>
internal sealed unsafe class BillboardQuads : IDisposable
{
    /// <summary>Squares one draw holds; an effect with more draws in several.</summary>
    public const int Capacity = 2048;

    private readonly BatchVertex[] vertices = new BatchVertex[Capacity * 4];
    private readonly CapturedMesh mesh = new();
    private readonly uint indexBuffer;
    private Vector3 right;
    private uint texture;
    private int count;

    public BillboardQuads()
    {
        indexBuffer = LoadIndices();
        mesh.Load(vertices, 0, indexBuffer);
    }

    /// <summary>Starts the squares of one texture, facing the camera.</summary>
    public void Begin(Camera3D camera, uint textureId)
    {
        var view = Raymath.MatrixLookAt(camera.Position, camera.Target, camera.Up);
        right = new Vector3(view.M11, view.M12, view.M13);
        texture = textureId;
        count = 0;
    }

    /// <summary>A square of the given height (a square texture is as wide) centred on the point.</summary>
    public void Add(Vector3 position, float size, Color tint)
    {
        if (count == Capacity)
        {
            End();
        }
        var across = right * size;
        var up = new Vector3(0f, 1f, 0f) * size;
        var half = size * 0.5f;
        var origin = Normalize(across) * half + Normalize(up) * half;
        var at = count * 4;
        Put(at, Vector3.Zero - origin + position, 0f, 1f, tint);
        Put(at + 1, across - origin + position, 1f, 1f, tint);
        Put(at + 2, up + across - origin + position, 1f, 0f, tint);
        Put(at + 3, up - origin + position, 0f, 0f, tint);
        count++;
    }

    /// <summary>Draws the squares added since <see cref="Begin"/> (after whatever raylib still holds in its batch).</summary>
    public void End()
    {
        if (count == 0)
        {
            return;
        }
        mesh.Load(vertices.AsSpan(0, count * 4), texture, indexBuffer);
        mesh.Draw();
        count = 0;
    }

    private void Put(int at, Vector3 p, float u, float v, Color c)
    {
        ref var d = ref vertices[at];
        d.X = p.X;
        d.Y = p.Y;
        d.Z = p.Z;
        d.U = u;
        d.V = v;
        d.R = c.R;
        d.G = c.G;
        d.B = c.B;
        d.A = c.A;
    }

    /// <summary>Scaled to unit length as raylib does it, term by term, so the corners match its own to the bit.</summary>
    private static Vector3 Normalize(Vector3 v)
    {
        var length = MathF.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);
        if (length == 0f)
        {
            return v;
        }
        var inverse = 1f / length;
        return new Vector3(v.X * inverse, v.Y * inverse, v.Z * inverse);
    }

    /// <summary>Two triangles a square, in raylib's order.</summary>
    private static uint LoadIndices()
    {
        const int length = Capacity * 6;
        var indices = (ushort*)NativeMemory.Alloc(length, sizeof(ushort));
        try
        {
            for (var q = 0; q < Capacity; q++)
            {
                var v = (ushort)(q * 4);
                indices[q * 6] = v;
                indices[q * 6 + 1] = (ushort)(v + 1);
                indices[q * 6 + 2] = (ushort)(v + 2);
                indices[q * 6 + 3] = v;
                indices[q * 6 + 4] = (ushort)(v + 2);
                indices[q * 6 + 5] = (ushort)(v + 3);
            }
            return Rlgl.LoadVertexBufferElement(indices, length * sizeof(ushort), false);
        }
        finally
        {
            NativeMemory.Free(indices);
        }
    }

    public void Dispose()
    {
        mesh.Unload();
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
