using System.Numerics;

namespace Ferrovane.Game.World;

/// <summary>
/// The cross-section of a tunnel bore, in the line's sideways offset (x) and height above the rail (y):
/// upright walls up to the springing, then a round arch. The lining is built on it, and the driving
/// camera is held inside its clearance, a margin inside the lining.
/// </summary>
public static class BoreProfile
{
    public const float HalfWidth = 2.2f;
    public const float Springing = 2.4f;
    public const float Crown = Springing + HalfWidth;

    /// <summary>How far the camera keeps from the lining.</summary>
    public const float Margin = 0.5f;

    /// <summary>The lowest the camera goes: above the rails and the sleepers.</summary>
    public const float Floor = 0.3f;

    /// <summary>
    /// Outside a portal the clearance widens by this much per unit of distance: slow enough that a
    /// camera coming out (or going in) still sees a train a chase distance away through the opening.
    /// </summary>
    public const float Flare = 0.1f;

    public const float ClearHalfWidth = HalfWidth - Margin;

    /// <summary>
    /// The nearest point of the clearance to (x, y), widened by <paramref name="flare"/> on every side
    /// (0 inside the tunnel, growing with the distance outside a portal).
    /// </summary>
    public static Vector2 Clamp(float x, float y, float flare)
    {
        var reach = ClearHalfWidth + flare;
        var cx = Math.Clamp(x, -reach, reach);
        var top = ArchHeight(MathF.Max(0f, MathF.Abs(cx) - flare), ClearHalfWidth) + flare;
        return new Vector2(cx, Math.Clamp(y, Floor, MathF.Max(Floor, top)));
    }

    private static float ArchHeight(float x, float radius)
    {
        var ax = MathF.Abs(x);
        return ax > radius ? Springing : Springing + MathF.Sqrt(radius * radius - ax * ax);
    }
}
