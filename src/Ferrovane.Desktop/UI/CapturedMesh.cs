using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>One vertex as raylib's batch holds it: place, texture coordinate and colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct BatchVertex
{
    public float X, Y, Z, U, V;
    public byte R, G, B, A;
}

/// <summary>
/// Quads raylib built once (a text with its outline), kept on the GPU and drawn again with one call: the
/// same vertices through the same shader, texture and blending, so the picture is the one raylib drew.
/// </summary>
internal sealed unsafe class CapturedMesh
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int MinRoom = 512;
    private uint vao;
    private uint vbo;

    /// <summary>Vertices the GPU buffer holds room for.</summary>
    public int Capacity { get; private set; }

    public int Vertices { get; private set; }

    public uint Texture { get; private set; }

    /// <summary>Puts the vertices on the GPU, in this mesh's own buffer when they fit, else in a new one.</summary>
    public void Load(ReadOnlySpan<BatchVertex> vertices, uint texture, uint indexBuffer)
    {
        Vertices = vertices.Length;
        Texture = texture;
        if (vertices.IsEmpty)
        {
            return;
        }
        fixed (BatchVertex* p = vertices)
        {
            var bytes = vertices.Length * sizeof(BatchVertex);
            if (vertices.Length <= Capacity)
            {
                Rlgl.UpdateVertexBuffer(vbo, p, bytes, 0);
                return;
            }
            Unload();
            vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vao);
            vbo = Rlgl.LoadVertexBuffer(null, Room(vertices.Length) * sizeof(BatchVertex), true);
            Rlgl.UpdateVertexBuffer(vbo, p, bytes, 0);
            Attribute(0, 3, GlFloat, false, 0);
            Attribute(1, 2, GlFloat, false, 12);
            Attribute(3, 4, GlUnsignedByte, true, 20);
            Rlgl.EnableVertexBufferElement(indexBuffer);
            Rlgl.DisableVertexArray();
            Capacity = Room(vertices.Length);
        }
    }

    /// <summary>Draws the quads with raylib's own shader, after whatever raylib still holds in its batch.</summary>
    public void Draw()
    {
        if (Vertices == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], white, (int)ShaderUniformDataType.Vec4, 1);
        var unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Texture);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElements(0, Vertices / 4 * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>The room a buffer is made with: a power of two, at least a short outlined label's, so buffers pass from text to text.</summary>
    public static int Room(int vertices) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(MinRoom, vertices));

    public void Unload()
    {
        if (vao != 0)
        {
            Rlgl.UnloadVertexArray(vao);
            Rlgl.UnloadVertexBuffer(vbo);
        }
        vao = vbo = 0;
        Capacity = 0;
    }

    private static void Attribute(uint index, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, components, type, normalized, sizeof(BatchVertex), offset);
        Rlgl.EnableVertexAttribute(index);
    }
}
