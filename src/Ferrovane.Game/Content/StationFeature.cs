namespace Ferrovane.Game.Content;

/// <summary>A station: platform with a shelter and waiting passengers on one side, and a "Station" zone.</summary>
public sealed record StationFeature(string Path, float At, string Name, float Length, TrackSide Side, int Passengers) : RouteFeature(Path, At)
{
    public override string Describe => $"station '{Name}'";
}
