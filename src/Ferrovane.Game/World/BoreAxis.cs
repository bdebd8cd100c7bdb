using System.Numerics;
using Ferrovane.Game.Scenes.Environment;

namespace Ferrovane.Game.World;

/// <summary>
/// The line a tunnel is built around: the route's middle line, moved sideways onto the track the train
/// really runs on (its spline can stand a metre off the middle line where curves meet straights), so
/// the bore is centred on the train.
/// </summary>
public sealed class BoreAxis
{
    private const float Spacing = 1f;

    private readonly Centerline line;
    private readonly float start;
    private readonly float[] offsets;

    /// <param name="track">The track's position at a route distance.</param>
    public BoreAxis(Centerline line, float from, float to, Func<float, Vector3> track)
    {
        this.line = line;
        start = from;
        offsets = new float[(int)MathF.Ceiling((to - from) / Spacing) + 1];
        for (var k = 0; k < offsets.Length; k++)
        {
            var s = from + k * Spacing;
            offsets[k] = Vector3.Dot(track(s) - line.Point(s), line.Right(s));
        }
    }

    /// <summary>How far the track stands to the right of the middle line.</summary>
    public float Offset(float s)
    {
        var u = Math.Clamp((s - start) / Spacing, 0f, offsets.Length - 1);
        var k = Math.Min((int)u, offsets.Length - 2);
        return k < 0 ? offsets[0] : offsets[k] + (offsets[k + 1] - offsets[k]) * (u - k);
    }

    /// <summary>Track level position at a route distance and an offset from the track.</summary>
    public Vector3 Point(float s, float lateral = 0f)
    {
        var p = line.Point(s, lateral + Offset(s));
        return new Vector3(p.X, 0f, p.Z);
    }

    public Vector3 Right(float s) => line.Right(s);

    public Vector3 Forward(float s) => line.Forward(s);

    public List<float> Stations(float from, float to, float maxStep, float maxDegrees) => line.Stations(from, to, maxStep, maxDegrees);
}
