using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// The exact middle line of a route, from its pieces: it starts at the origin heading +Z and every
/// position is given by route distance (from the start, in driving order) and a sideways offset
/// (positive to the driver's right).
/// </summary>
public sealed class Centerline
{
    private readonly RoutePiece[] pieces;
    private readonly Vector3[] starts;
    private readonly float[] headings;

    public Centerline(IReadOnlyList<RoutePiece> routePieces)
    {
        pieces = routePieces.ToArray();
        starts = new Vector3[pieces.Length];
        headings = new float[pieces.Length];
        var p = Vector3.Zero;
        var heading = 0f;
        for (var i = 0; i < pieces.Length; i++)
        {
            starts[i] = p;
            headings[i] = heading;
            (p, heading) = Advance(pieces[i], p, heading, pieces[i].Length);
            Length = pieces[i].EndsAt;
        }
    }

    public float Length { get; }

    public IReadOnlyList<RoutePiece> Pieces => pieces;

    /// <summary>Heading in radians, clockwise from +Z seen from above (a right turn increases it).</summary>
    public float HeadingAt(float s)
    {
        var i = PieceAt(s);
        var u = MathUtil.Clamp(s - pieces[i].StartsAt, 0f, pieces[i].Length);
        return pieces[i] is CurvePiece c ? headings[i] + (int)c.Turn * u / c.Radius : headings[i];
    }

    public Vector3 Forward(float s) => Dir(HeadingAt(s));

    public Vector3 Right(float s) => RightOf(HeadingAt(s));

    /// <summary>World position at a route distance and sideways offset (track level 0).</summary>
    public Vector3 Point(float s, float lateral = 0f)
    {
        var clamped = MathUtil.Clamp(s, 0f, Length);
        var i = PieceAt(clamped);
        var (p, h) = Advance(pieces[i], starts[i], headings[i], clamped - pieces[i].StartsAt);
        // Beyond either end the line runs on straight, so offsets and look-ups stay defined.
        p += Dir(h) * (s - clamped);
        return p + RightOf(h) * lateral;
    }

    /// <summary>Route distances for points along [from, to]: at most maxStep apart, closer on curves.</summary>
    public List<float> Stations(float from, float to, float maxStep, float maxDegrees)
    {
        var result = new List<float> { from };
        var s = from;
        while (s < to - 0.01f)
        {
            var i = PieceAt(s + 0.001f);
            var step = maxStep;
            if (pieces[i] is CurvePiece c)
            {
                step = MathF.Min(step, c.Radius * maxDegrees * MathUtil.Deg2Rad);
            }
            // Piece ends are always kept, so a curve starts exactly where it should.
            var next = MathF.Min(MathF.Min(s + step, pieces[i].EndsAt), to);
            if (next - s < 0.5f && next < to)
            {
                next = MathF.Min(s + step, to);
            }
            s = next;
            result.Add(s);
        }
        return result;
    }

    private int PieceAt(float s)
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            if (s < pieces[i].EndsAt)
            {
                return i;
            }
        }
        return pieces.Length - 1;
    }

    private static (Vector3 Position, float Heading) Advance(RoutePiece piece, Vector3 start, float heading, float u)
    {
        if (piece is CurvePiece c)
        {
            var sign = (int)c.Turn;
            var h = heading + sign * u / c.Radius;
            return (start + sign * c.Radius * (RightOf(heading) - RightOf(h)), h);
        }
        return (start + Dir(heading) * u, heading);
    }

    private static Vector3 Dir(float h) => new(MathF.Sin(h), 0f, MathF.Cos(h));

    private static Vector3 RightOf(float h) => new(MathF.Cos(h), 0f, -MathF.Sin(h));
}
