using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// What the drawing keeps of one mesh renderer between frames: its world matrix with what is derived from
/// it (largest scale, raylib's matrix, the spheres of its parts side by side for culling), kept while the
/// transform stands, and its mesh once uploaded. The spheres live in a store shared by every renderer,
/// so a renderer coming into view allocates nothing.
/// </summary>
internal struct Placement
{
    private int version;
    private bool known;
    private bool converted;
    private bool placed;
    private Matrix4x4 raylib;

    public Matrix4x4 World { get; private set; }

    /// <summary>The largest stretch of the world matrix along any of its axes (what a bounding radius grows by).</summary>
    public float Scale { get; private set; }

    /// <summary>The mesh the renderer showed when it was kept, and its upload; null until then.</summary>
    public MeshData? Data { get; private set; }

    public GpuMesh? Gpu { get; private set; }

    /// <summary>Brings the world matrix up to date with the transform.</summary>
    public void Follow(Transform transform)
    {
        var now = transform.WorldVersion;
        if (known && now == version)
        {
            return;
        }
        known = true;
        converted = placed = false;
        version = now;
        World = transform.WorldMatrix;
        Scale = MaxScale(World);
    }

    /// <summary>The world matrix as raylib multiplies by it, worked out the first time a frame draws it.</summary>
    public Matrix4x4 RaylibMatrix()
    {
        if (!converted)
        {
            raylib = RenderSpace.ToRaylib(World);
            converted = true;
        }
        return raylib;
    }

    /// <summary>
    /// The bounding sphere of each part of the kept mesh in raylib's space (centre, and radius grown by the
    /// scale), worked out again only when the transform moved.
    /// </summary>
    public ReadOnlySpan<Vector4> PartSpheres(Vector4[] store)
    {
        var parts = Gpu!.Parts;
        var spheres = store.AsSpan(FirstSphere, parts.Length);
        if (!placed)
        {
            for (var p = 0; p < parts.Length; p++)
            {
                spheres[p] = new Vector4(RenderSpace.Point(Vector3.Transform(parts[p].Centre, World)), parts[p].Radius * Scale);
            }
            placed = true;
        }
        return spheres;
    }

    /// <summary>Where this renderer's room in the shared store of spheres begins.</summary>
    public int FirstSphere { get; private set; }

    /// <summary>How many spheres this renderer's room holds (its larger form's parts); 0 before it is kept.</summary>
    public int Room { get; private set; }

    /// <summary>Keeps the renderer's uploaded mesh, its parts' spheres in <paramref name="room"/> places from <paramref name="firstSphere"/> on in the shared store.</summary>
    public void Keep(MeshData data, GpuMesh gpu, int firstSphere, int room)
    {
        Data = data;
        Gpu = gpu;
        FirstSphere = firstSphere;
        Room = room;
        placed = false;
    }

    public void Forget()
    {
        known = converted = placed = false;
        Data = null;
        Gpu = null;
        Room = 0;
    }

    private static float MaxScale(Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
