using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Content;

/// <summary>A circular curve: radius, turning angle in degrees, and which way it turns.</summary>
public sealed record CurvePiece(string Path, float StartsAt, float Radius, float Angle, TrackSide Turn) : RoutePiece(Path, StartsAt)
{
    public override float Length => Radius * Angle * MathUtil.Deg2Rad;
}
