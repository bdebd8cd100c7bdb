using System.Numerics;
using Ferrovane.Engine.Core;

namespace Ferrovane.Splines;

/// <summary>
/// A smooth curve through its control points (centripetal Catmull-Rom), evaluated by spline distance
/// through a precomputed arc-length table. Initialised once the table is built.
/// </summary>
public sealed class Spline : Component
{
    private const int SamplesPerSegment = 24;
    private readonly List<SplineControlPoint> controlPoints = new();
    private float[] distances = Array.Empty<float>();
    private Vector3[] positions = Array.Empty<Vector3>();

    public IReadOnlyList<SplineControlPoint> ControlPoints => controlPoints;
    public bool IsInitialized { get; private set; }
    public float Length { get; private set; }

    /// <summary>Spline a follower continues on after passing the end (distance = Length).</summary>
    public SplineLink? EndLink { get; set; }

    /// <summary>Spline a follower continues on after passing the start (distance 0) backwards.</summary>
    public SplineLink? StartLink { get; set; }

    /// <summary>Sampled points of the curve (for drawing the track).</summary>
    public ReadOnlySpan<Vector3> Samples => positions;

    /// <summary>Adds a control point as a child object at a world position.</summary>
    public SplineControlPoint AddControlPoint(Vector3 worldPosition)
    {
        var go = GameObject.Scene!.Create($"{GameObject.Name}.cp{controlPoints.Count}", "Untagged", Transform);
        go.Transform.Position = worldPosition;
        var cp = go.AddComponent<SplineControlPoint>();
        cp.Spline = this;
        cp.Index = controlPoints.Count;
        controlPoints.Add(cp);
        IsInitialized = false;
        return cp;
    }

    public override void Start()
    {
        if (!IsInitialized)
        {
            Refresh();
        }
    }

    /// <summary>Builds the arc-length table from the control points' positions.</summary>
    public void Refresh()
    {
        if (controlPoints.Count < 2)
        {
            throw new InvalidOperationException($"spline {GameObject.Name} needs at least two control points");
        }
        var n = controlPoints.Count;
        var count = (n - 1) * SamplesPerSegment + 1;
        positions = new Vector3[count];
        distances = new float[count];
        var k = 0;
        for (var seg = 0; seg < n - 1; seg++)
        {
            var p0 = seg == 0 ? 2 * P(0) - P(1) : P(seg - 1);
            var p1 = P(seg);
            var p2 = P(seg + 1);
            var p3 = seg + 2 < n ? P(seg + 2) : 2 * P(n - 1) - P(n - 2);
            var last = seg == n - 2 ? SamplesPerSegment : SamplesPerSegment - 1;
            for (var s = 0; s <= last; s++)
            {
                positions[k] = CatmullRom.Centripetal(p0, p1, p2, p3, (float)s / SamplesPerSegment);
                distances[k] = k == 0 ? 0f : distances[k - 1] + Vector3.Distance(positions[k - 1], positions[k]);
                k++;
            }
        }
        Length = distances[count - 1];
        for (var i = 0; i < n; i++)
        {
            controlPoints[i].Distance = distances[i * SamplesPerSegment];
        }
        IsInitialized = true;
    }

    private Vector3 P(int i) => controlPoints[i].Position;

    public float ClampDistance(float d) => MathUtil.Clamp(d, 0f, Length);

    /// <summary>World position at a spline distance (clamped to the spline).</summary>
    public Vector3 PositionAt(float distance)
    {
        var (i, t) = Locate(distance);
        return Vector3.Lerp(positions[i], positions[i + 1], t);
    }

    /// <summary>Unit tangent towards increasing distance.</summary>
    public Vector3 TangentAt(float distance)
    {
        var (i, _) = Locate(distance);
        var d = positions[i + 1] - positions[i];
        return d.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>Up direction: world up, made square to the tangent.</summary>
    public Vector3 UpAt(float distance)
    {
        var t = TangentAt(distance);
        var right = Vector3.Cross(Axes.Up, t);
        if (right.LengthSquared() < 1e-8f)
        {
            return Axes.Up;
        }
        return Vector3.Normalize(Vector3.Cross(t, Vector3.Normalize(right)));
    }

    /// <summary>Distance of the sampled point nearest to a world position (for builders and tools).</summary>
    public float NearestDistance(Vector3 world)
    {
        var best = 0;
        var bestD = float.MaxValue;
        for (var i = 0; i < positions.Length; i++)
        {
            var d = Vector3.DistanceSquared(positions[i], world);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return distances[best];
    }

    private (int Index, float T) Locate(float distance)
    {
        if (!IsInitialized)
        {
            Refresh();
        }
        var d = ClampDistance(distance);
        var lo = 0;
        var hi = distances.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (distances[mid] <= d)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var span = distances[hi] - distances[lo];
        return (lo, span <= 0f ? 0f : (d - distances[lo]) / span);
    }
}
