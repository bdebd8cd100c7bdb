using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.World;

/// <summary>
/// The boxes of the shown parts of the train a camera anchor belongs to, each in its part's own space,
/// for asking whether a straight path of the camera would pass through the train.
/// </summary>
public sealed class TrainBounds
{
    private const float Pad = 0.05f;

    private readonly Dictionary<MeshData, (Vector3 Min, Vector3 Max)> boxes = new();
    private Transform? root;
    private MeshRenderer[] parts = [];

    /// <summary>True when the segment from a to b touches any shown part of the anchor's train.</summary>
    public bool Crosses(Transform anchor, Vector3 a, Vector3 b)
    {
        var train = RootOf(anchor);
        if (train == null)
        {
            return false;
        }
        if (!ReferenceEquals(train, root))
        {
            root = train;
            parts = [.. train.GameObject.GetComponentsInChildren<MeshRenderer>()];
        }
        foreach (var part in parts)
        {
            if (part.Mesh is not { } mesh || !part.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var (min, max) = BoxOf(mesh);
            var t = part.Transform;
            if (SegmentHitsBox(t.InverseTransformPoint(a), t.InverseTransformPoint(b), min - new Vector3(Pad), max + new Vector3(Pad)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Slab test: does the segment p..q meet the box?</summary>
    public static bool SegmentHitsBox(Vector3 p, Vector3 q, Vector3 min, Vector3 max)
    {
        var lo = 0f;
        var hi = 1f;
        var d = q - p;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, a, b) = (p[axis], d[axis], min[axis], max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < a || start > b)
                {
                    return false;
                }
                continue;
            }
            var t0 = (a - start) / step;
            var t1 = (b - start) / step;
            lo = MathF.Max(lo, MathF.Min(t0, t1));
            hi = MathF.Min(hi, MathF.Max(t0, t1));
            if (lo > hi)
            {
                return false;
            }
        }
        return true;
    }

    private (Vector3 Min, Vector3 Max) BoxOf(MeshData mesh)
    {
        if (!boxes.TryGetValue(mesh, out var box))
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in mesh.Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            box = (min, max);
            boxes[mesh] = box;
        }
        return box;
    }

    private static Transform? RootOf(Transform anchor)
    {
        for (var t = anchor.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<TrainManager>() != null)
            {
                return t;
            }
        }
        return null;
    }
}
