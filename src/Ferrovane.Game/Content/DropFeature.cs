namespace Ferrovane.Game.Content;

/// <summary>A passenger drop-off: "DropTrigger" (the message) then the "DropPassenger" stop zone at a small platform.</summary>
public sealed record DropFeature(string Path, float At, string Name, TrackSide Side) : RouteFeature(Path, At)
{
    public override string Describe => $"drop-off '{Name}'";
}
