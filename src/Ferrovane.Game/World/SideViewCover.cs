using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>
/// What stands beside the line of the mission being played and can come between the side view and the
/// train: each station's platform with its shelter and name boards, as a box along the track. The side
/// view's anchor asks whether the straight sight from it to the train passes through one.
/// </summary>
public sealed class SideViewCover : Component
{
    public const string ObjectName = "SideViewCover";

    /// <summary>A box standing on the ground: its centre, its axes (along the track, across it), and its half sizes on them and upwards.</summary>
    public readonly record struct Box(Vector3 Centre, Vector3 Along, Vector3 Across, Vector3 Half);

    public List<Box> Boxes { get; } = new();

    /// <summary>Whether the segment from one point to another passes through any box.</summary>
    public bool Blocks(Vector3 from, Vector3 to)
    {
        foreach (var box in Boxes)
        {
            if (Crosses(box, from, to))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The slab test in the box's own axes.</summary>
    public static bool Crosses(Box box, Vector3 from, Vector3 to)
    {
        var a = Local(box, from);
        var d = Local(box, to) - a;
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = a[axis];
            var step = d[axis];
            var half = box.Half[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (MathF.Abs(start) > half)
                {
                    return false;
                }
                continue;
            }
            var t0 = (-half - start) / step;
            var t1 = (half - start) / step;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
            if (enter > leave)
            {
                return false;
            }
        }
        return true;
    }

    private static Vector3 Local(Box box, Vector3 p)
    {
        var v = p - box.Centre;
        return new Vector3(Vector3.Dot(v, box.Across), v.Y, Vector3.Dot(v, box.Along));
    }

    /// <summary>The scene's cover object, made on first use by the builder that lays out a platform.</summary>
    public static SideViewCover Of(Scene scene) =>
        scene.FindAny(ObjectName)?.GetComponent<SideViewCover>()
        ?? scene.Create(ObjectName).AddComponent<SideViewCover>();
}
