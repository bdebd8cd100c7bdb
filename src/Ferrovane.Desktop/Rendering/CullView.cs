using System.Numerics;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// What one frame can see: the view frustum, and how far. Beyond about 2.5 / fog density the fog leaves
/// under 0.2 % of a colour, so near scenery is culled there and pops in unseen; far backdrops (ground and
/// landmarks, whose outlines show through the fog against the sky) reach to the far plane. It also
/// remembers the farthest point drawn, so the far plane can be pulled in to match.
/// </summary>
public struct CullView
{
    /// <summary>Fog depth (density times distance) past which nothing of a colour is left to see.</summary>
    public const float FogOpaque = 2.5f;

    private readonly Frustum frustum;
    private readonly Vector3 eye;

    public CullView(Frustum frustum, Vector3 eye, float fogReach, float farLimit)
    {
        this.frustum = frustum;
        this.eye = eye;
        FogReach = MathF.Min(fogReach, farLimit);
        FarLimit = farLimit;
        Farthest = 0f;
    }

    public float FogReach { get; }
    public float FarLimit { get; }

    /// <summary>The farthest edge (straight from the eye, so never short of its depth) of anything found visible so far.</summary>
    public float Farthest { get; private set; }

    /// <summary>How far the fog lets anything show: the far limit, or sooner where the fog is thick.</summary>
    public static float Reach(float fogDensity, float farLimit) =>
        fogDensity > 0f ? MathF.Min(farLimit, FogOpaque / fogDensity) : farLimit;

    /// <summary>
    /// Whether a sphere (in raylib's space) is to be drawn. The fog thickens with the straight distance from
    /// the eye, so near scenery is cut there; a backdrop is cut only by the frustum, whose far plane lies
    /// across the view: off to the side it reaches farther than the far limit.
    /// </summary>
    public bool Visible(Vector3 centre, float radius, bool backdrop) => Visible(centre, radius, backdrop, out _);

    /// <summary>As <see cref="Visible(Vector3, float, bool)"/>, with the straight distance from the eye to the centre, worked out once.</summary>
    public bool Visible(Vector3 centre, float radius, bool backdrop, out float distance)
    {
        distance = Vector3.Distance(centre, eye);
        if (!((backdrop || distance - radius <= FogReach) && frustum.Intersects(centre, radius)))
        {
            return false;
        }
        Farthest = MathF.Max(Farthest, distance + radius);
        return true;
    }

    /// <summary>Whether the sphere is in sight, without counting it towards the farthest point drawn.</summary>
    public readonly bool Sees(Vector3 centre, float radius, bool backdrop) =>
        (backdrop || Vector3.Distance(centre, eye) - radius <= FogReach) && frustum.Intersects(centre, radius);
}
