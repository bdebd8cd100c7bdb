namespace Ferrovane.Game.Content;

/// <summary>A signal pole whose "Pole" zone sets the other trains of the line moving.</summary>
public sealed record PoleFeature(string Path, float At, TrackSide Side) : RouteFeature(Path, At)
{
    public override string Describe => "pole";
}
