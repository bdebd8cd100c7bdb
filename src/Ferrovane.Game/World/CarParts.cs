using System.Numerics;
using Ferrovane.Engine.Rendering;
using static Ferrovane.Game.World.CabBuilder;
using static Ferrovane.Game.World.CarBodies;
using static Ferrovane.Game.World.TrainColours;
using static Ferrovane.Game.World.TrainModels;

namespace Ferrovane.Game.World;

/// <summary>
/// Adds primitives to one mesh in a car's own space (+Z forward, rail top at y 0), under a root turn. The far
/// form of a car (seen from tens of metres off, where a wheel is two or three pixels) keeps the outline
/// and every box (lamps and all): each wheel stands as a box of its size, the axles are left out, and the
/// rounds are built with fewer sides.
/// </summary>
internal sealed class CarParts
{
    /// <summary>Axles no thicker than this are left out of the far form (the wheels hide them).</summary>
    private const float FarSmallest = 0.1f;

    private readonly Matrix4x4 root;
    private readonly bool far;

    public CarParts(MeshData mesh, Matrix4x4 root, bool far = false)
    {
        Mesh = mesh;
        this.root = root;
        this.far = far;
    }

    public MeshData Mesh { get; }

    public void Box(Vector3 centre, Vector3 size, Rgba colour) =>
        Primitives.AddBox(Mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * root, colour);

    /// <summary>A box pitched about the car's cross axis by the given angle (radians).</summary>
    public void BoxPitched(Vector3 centre, Vector3 size, float pitch, Rgba colour) =>
        Primitives.AddBox(Mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationX(pitch)
            * Matrix4x4.CreateTranslation(centre) * root, colour);

    /// <summary>A box on both sides of the car, mirrored across the centre line.</summary>
    public void SideBoxes(float x, float y, float z, Vector3 size, Rgba colour)
    {
        Box(new Vector3(x, y, z), size, colour);
        Box(new Vector3(-x, y, z), size, colour);
    }

    /// <summary>
    /// Glass on both sides: flat panes facing outwards. Seen from inside the car they are not drawn,
    /// so a camera in the cab looks out through them.
    /// </summary>
    public void SidePanes(float x, float y, float z, float height, float length, Rgba colour)
    {
        var scale = Matrix4x4.CreateScale(height, 1f, length);
        Primitives.AddPlane(Mesh, scale * Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, y, z) * root, colour);
        Primitives.AddPlane(Mesh, scale * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-x, y, z) * root, colour);
    }

    /// <summary>A flat pane across the car facing forward (or back), such as a windscreen.</summary>
    public void EndPane(float x, float y, float z, float width, float height, Rgba colour, bool facingBack = false)
    {
        var turn = Matrix4x4.CreateRotationX(facingBack ? -MathF.PI / 2f : MathF.PI / 2f);
        Primitives.AddPlane(Mesh, Matrix4x4.CreateScale(width, 1f, height) * turn * Matrix4x4.CreateTranslation(x, y, z) * root, colour);
    }

    /// <summary>A wheel or drum: a cylinder whose axis runs across the car (in the far form a box of its size, a thin axle left out).</summary>
    public void CylinderAcross(Vector3 centre, float radius, float width, Rgba colour)
    {
        if (far)
        {
            if (2f * radius > FarSmallest)
            {
                Box(centre, new Vector3(width, 2f * radius, 2f * radius), colour);
            }
            return;
        }
        Primitives.AddCylinder(Mesh, Matrix4x4.CreateScale(radius * 2f, width, radius * 2f)
            * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre) * root, colour, 10);
    }

    /// <summary>A cylinder along the car with an elliptic section (roofs, tanks).</summary>
    public void CylinderAlong(Vector3 centre, float halfWidth, float halfHeight, float length, Rgba colour) =>
        Primitives.AddCylinder(Mesh, Matrix4x4.CreateScale(halfWidth * 2f, length, halfHeight * 2f)
            * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre) * root, colour, far ? 8 : 14);

    /// <summary>An upright cylinder (stacks, fans, lamps).</summary>
    public void CylinderUp(Vector3 centre, float radius, float height, Rgba colour) =>
        Primitives.AddCylinder(Mesh, Matrix4x4.CreateScale(radius * 2f, height, radius * 2f)
            * Matrix4x4.CreateTranslation(centre) * root, colour, far ? 6 : 10);

    /// <summary>A four-sided pyramid pointing forward (+Z), its square base of the given size.</summary>
    public void PyramidForward(Vector3 baseCentre, float width, float height, float length, Rgba colour)
    {
        // A four-sided cone turned 45 degrees about its axis has a square base of side 0.707.
        var s = 1f / MathF.Sqrt(0.5f);
        var m = Matrix4x4.CreateRotationY(MathF.PI / 4f)
            * Matrix4x4.CreateScale(width * s, length, height * s)
            * Matrix4x4.CreateRotationX(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(baseCentre + new Vector3(0, 0, length / 2f)) * root;
        Primitives.AddCone(Mesh, m, colour, 4);
    }

    public void Ellipsoid(Vector3 centre, Vector3 size, Rgba colour) =>
        Primitives.AddSphere(Mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * root, colour, far ? 6 : 8, far ? 8 : 14);
}
