namespace Ferrovane.Game.Content;

/// <summary>A piece of line: straight or curved. <see cref="StartsAt"/> is its distance from the route's start.</summary>
public abstract record RoutePiece(string Path, float StartsAt)
{
    public abstract float Length { get; }

    public float EndsAt => StartsAt + Length;
}
