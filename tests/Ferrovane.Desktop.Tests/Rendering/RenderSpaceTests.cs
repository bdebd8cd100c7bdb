using System.Numerics;
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Tests.Rendering;

public class RenderSpaceTests
{
    public static TheoryData<string, Matrix4x4> Worlds() => new()
    {
        { "identity", Matrix4x4.Identity },
        { "moved", Matrix4x4.CreateTranslation(3, -2, 7) },
        { "turned", Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, -0.4f) * Matrix4x4.CreateTranslation(1, 2, 3) },
        { "scaled", Matrix4x4.CreateScale(2, 0.5f, 3) * Matrix4x4.CreateRotationY(1.1f) * Matrix4x4.CreateTranslation(-5, 0, 9) },
    };

    /// <summary>What the GPU computes from an uploaded vertex and the drawn matrix equals the game's world point, mirrored.</summary>
    [Theory]
    [MemberData(nameof(Worlds))]
    public void UploadedVertexTimesDrawMatrixIsTheGamesWorldPoint(string name, Matrix4x4 world)
    {
        var mesh = Primitives.Box(new Vector3(1, 2, 3), Rgba.White);
        var chunk = Assert.Single(MeshChunker.Split(mesh));
        var drawn = RenderSpace.ToRaylib(world);
        foreach (var source in mesh.Positions)
        {
            var uploaded = RenderSpace.Point(source);
            Assert.Contains(uploaded, chunk.Positions);
            var gpu = RenderSpace.ApplyColumn(drawn, uploaded);
            var expected = RenderSpace.Point(Vector3.Transform(source, world));
            Assert.True(Vector3.Distance(expected, gpu) < 1e-4f, $"{name}: {source} drawn at {gpu}, expected {expected}");
        }
    }

    [Fact]
    public void RightInTheGameStaysRightOnScreen()
    {
        // A camera at the origin looking along +Z with +Y up sees the game's +X on its right.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, RenderSpace.Direction(Vector3.UnitZ), Axes.Up);
        var inView = Vector3.Transform(RenderSpace.Point(new Vector3(1, 0, 5)), view);
        Assert.True(inView.X > 0f);
    }

    [Fact]
    public void UploadedTrianglesFaceTheirNormalsAfterTheMirror()
    {
        var mesh = new MeshData("parts");
        Primitives.AddBox(mesh, Matrix4x4.Identity, Rgba.White);
        Primitives.AddSphere(mesh, Matrix4x4.CreateTranslation(3, 0, 0), Rgba.White);
        Primitives.AddPlane(mesh, Matrix4x4.CreateScale(4), Rgba.White);
        var chunk = Assert.Single(MeshChunker.Split(mesh));
        for (var t = 0; t < chunk.Indices.Count; t += 3)
        {
            var a = chunk.Positions[chunk.Indices[t]];
            var b = chunk.Positions[chunk.Indices[t + 1]];
            var c = chunk.Positions[chunk.Indices[t + 2]];
            var n = chunk.Normals[chunk.Indices[t]] + chunk.Normals[chunk.Indices[t + 1]] + chunk.Normals[chunk.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f)
            {
                continue; // the sphere's poles have triangles of no area
            }
            // Counter-clockwise seen from the side the normal points to: what raylib draws as a front face.
            Assert.True(Vector3.Dot(face, n) > 0f, $"triangle {t / 3} faces away from its normal");
        }
    }
}
