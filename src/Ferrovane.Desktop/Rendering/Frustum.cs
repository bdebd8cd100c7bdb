using System.Numerics;

namespace Ferrovane.Desktop.Rendering;

/// <summary>The six planes of a view-projection, for skipping meshes that are off screen.</summary>
public readonly struct Frustum
{
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;
    private readonly Plane near;
    private readonly Plane far;

    /// <param name="viewProjection">Row-vector view then projection (System.Numerics order: world * view * projection).</param>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        left = Norm(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        right = Norm(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        bottom = Norm(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        top = Norm(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        near = Norm(new Plane(m.M13, m.M23, m.M33, m.M43));
        far = Norm(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    /// <summary>False only when the sphere is wholly outside one plane.</summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
        && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    private static bool Inside(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Norm(Plane p)
    {
        var len = p.Normal.Length();
        return len > 0f ? new Plane(p.Normal / len, p.D / len) : p;
    }
}
