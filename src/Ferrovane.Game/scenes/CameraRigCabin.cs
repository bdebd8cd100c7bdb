/*
 * Builds one static mesh from tinted boxes and cylinders and hangs it on the driving camera, so
 * the cabin follows each camera movement with no update code. Build returns the object inactive,
 * and CameraRig hands it to ChaseCam as its CabinView. Part positions are camera-space offsets
 * with the eye at the origin and +Z ahead, so moving a part shifts it in the view.
 */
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

    /// <summary>Creates the hidden cabin object as a child of the camera, in the camera's own axes.</summary>
    public static GameObject Build(Scene scene, Transform camera)
    {
        var cabin = scene.Create("CabinView", "Untagged", camera);
        var renderer = cabin.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh();
        cabin.SetActive(false);
        return cabin;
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
        // Scale, tilt, then move: translating before the rotation would swing the lever around the
        // camera. The foot ends near -0.40, just inside the dashboard, whose top is at -0.55 +
        // 0.17 = -0.38.
        var lever = Matrix4x4.CreateScale(0.04f, 0.22f, 0.04f) * Matrix4x4.CreateRotationX(-0.4f) * Matrix4x4.CreateTranslation(0.45f, -0.3f, 0.8f);
        Primitives.AddCylinder(m, lever, Lever, 8);
        return m;
    }

    /// <summary>
    /// The sign of side mirrors both offset and lean, so the tops tilt inwards: x is about 0.94 at
    /// the foot and 0.78 at the top.
    /// </summary>
    private static void Pillar(MeshData m, float side)
    {
        var t = Matrix4x4.CreateScale(0.09f, 1.3f, 0.09f) * Matrix4x4.CreateRotationZ(side * 0.12f) * Matrix4x4.CreateTranslation(side * 0.86f, 0.02f, 1f);
        Primitives.AddBox(m, t, Frame);
    }

    private static void Dials(MeshData m)
    {
        for (var i = -1; i <= 1; i++)
        {
            // About -69 degrees turns the disc's flat face back towards the eye; the three sit at
            // x -0.28, 0 and 0.28.
            var t = Matrix4x4.CreateScale(0.16f, 0.02f, 0.16f) * Matrix4x4.CreateRotationX(-MathF.PI / 2.6f) * Matrix4x4.CreateTranslation(i * 0.28f, -0.37f, 0.86f);
            Primitives.AddCylinder(m, t, Dial, 14);
        }
    }

    private static void Box(MeshData m, Vector3 size, Vector3 centre, Rgba color) =>
        Primitives.AddBox(m, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);
}
