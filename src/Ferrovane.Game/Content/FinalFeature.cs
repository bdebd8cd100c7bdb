namespace Ferrovane.Game.Content;

/// <summary>The final station: "CompleteTrigger" at its start, then the "Complete" zone along the platform.</summary>
public sealed record FinalFeature(string Path, float At, string Name, float Length, TrackSide Side) : RouteFeature(Path, At)
{
    public override string Describe => $"final station '{Name}'";
}
