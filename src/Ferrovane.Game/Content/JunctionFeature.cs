namespace Ferrovane.Game.Content;

/// <summary>
/// A junction point with its turn zone ("Rights" for a branch on the right, "Lefts" on the left). Either the
/// branch continues the route and the line straight on is blocked, or the line goes on and the branch ends
/// at a barrier. <see cref="OffJunction"/> sets the switch against the branch before the turn zone.
/// </summary>
public sealed record JunctionFeature(string Path, float At, TrackSide Side, bool TakeBranch, WrongWay Wrong, bool OffJunction) : RouteFeature(Path, At)
{
    /// <summary>The turn zone's tag.</summary>
    public string TurnTag => Side == TrackSide.Right ? "Rights" : "Lefts";

    /// <summary>The tag of the zones that let the cars run onto the branch.</summary>
    public string FreeTag => Side == TrackSide.Right ? "Right" : "Left";

    public override string Describe => "junction";
}
