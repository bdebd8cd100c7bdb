using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes;

/// <summary>The driver's cabin seen from the cabin view: dashboard, window pillars and roof edge around the camera.</summary>
public static class CameraRigCabin
{
    private static readonly Rgba Dash = new(58, 52, 48);
    private static readonly Rgba Frame = new(34, 38, 44);
    private static readonly Rgba Dial = new(220, 214, 190);
    private static readonly Rgba Lever = new(170, 40, 30);
    private static readonly Rgba Needle = new(25, 25, 30);
    private static readonly Rgba LimitRed = new(210, 30, 30);

    /// <summary>The dials' tilt towards the driver, in the camera's axes.</summary>
    private static readonly Quaternion DialTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2.6f);

    /// <summary>The dials' places across the dashboard: the speed dial on the right, where the HUD's controls leave it in view.</summary>
    private static readonly float[] DialX = [-0.5f, 0f, 0.4f];
    private static readonly Vector3 SpeedDial = new(0.4f, -0.31f, 0.86f);
    private const float SpeedDialSize = 0.24f;

    /// <summary>Creates the hidden cabin object as a child of the camera, in the camera's own axes.</summary>
    public static GameObject Build(Scene scene, Transform camera)
    {
        var cabin = scene.Create("CabinView", "Untagged", camera);
        var renderer = cabin.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh();
        var limit = NeedleOn(scene, cabin.Transform, "CabLimitNeedle", LimitRed, SpeedDialSize * 0.4f);
        // No limit is in force until the gauges say so.
        limit.GameObject.SetActive(false);
        cabin.AddComponent(new CabGauges
        {
            Speed = NeedleOn(scene, cabin.Transform, "CabSpeedNeedle", Needle, SpeedDialSize * 0.45f),
            Limit = limit,
            Face = DialTilt,
        });
        cabin.SetActive(false);
        return cabin;
    }

    /// <summary>A needle on the speed dial: pivoting at its centre, lying just in front of its face.</summary>
    private static Transform NeedleOn(Scene scene, Transform cabin, string name, Rgba colour, float length)
    {
        var needle = scene.Create(name, "Untagged", cabin);
        needle.Transform.LocalPosition = SpeedDial + Vector3.Transform(Axes.Up, DialTilt) * 0.016f;
        needle.Transform.LocalRotation = DialTilt;
        var m = new MeshData(name);
        // Along the face's local +Z, which the tilt turns to point up the dial.
        Primitives.AddBox(m, Matrix4x4.CreateScale(0.012f, 0.004f, length) * Matrix4x4.CreateTranslation(0f, 0f, length / 2f), colour);
        needle.AddComponent<MeshRenderer>().Mesh = m;
        return needle.Transform;
    }

    private static MeshData Mesh()
    {
        var m = new MeshData("cabin");
        Box(m, new Vector3(1.9f, 0.34f, 0.55f), new Vector3(0f, -0.55f, 0.95f), Dash);
        Box(m, new Vector3(1.9f, 0.05f, 0.06f), new Vector3(0f, -0.36f, 1.2f), Frame);
        Box(m, new Vector3(1.95f, 0.14f, 0.55f), new Vector3(0f, 0.5f, 0.85f), Frame);
        Pillar(m, -1f);
        Pillar(m, 1f);
        Dials(m);
        var lever = Matrix4x4.CreateScale(0.04f, 0.22f, 0.04f) * Matrix4x4.CreateRotationX(-0.4f) * Matrix4x4.CreateTranslation(0.2f, -0.3f, 0.8f);
        Primitives.AddCylinder(m, lever, Lever, 8);
        return m;
    }

    private static void Pillar(MeshData m, float side)
    {
        var t = Matrix4x4.CreateScale(0.09f, 1.3f, 0.09f) * Matrix4x4.CreateRotationZ(side * 0.12f) * Matrix4x4.CreateTranslation(side * 0.86f, 0.02f, 1f);
        Primitives.AddBox(m, t, Frame);
    }

    private static void Dials(MeshData m)
    {
        foreach (var x in DialX)
        {
            var size = x == SpeedDial.X ? SpeedDialSize : 0.16f;
            var y = x == SpeedDial.X ? SpeedDial.Y : -0.37f;
            var t = Matrix4x4.CreateScale(size, 0.02f, size) * Matrix4x4.CreateRotationX(-MathF.PI / 2.6f) * Matrix4x4.CreateTranslation(x, y, 0.86f);
            Primitives.AddCylinder(m, t, Dial, 18);
        }
    }

    private static void Box(MeshData m, Vector3 size, Vector3 centre, Rgba color) =>
        Primitives.AddBox(m, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);
}
