namespace Ferrovane.Game.Content;

/// <summary>A straight piece of line.</summary>
public sealed record StraightPiece(string Path, float StartsAt, float StraightLength) : RoutePiece(Path, StartsAt)
{
    public override float Length => StraightLength;
}
