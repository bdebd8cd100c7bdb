namespace Ferrovane.Game.Content;

/// <summary>An "AIActive" zone that starts the train waiting on a parallel track of the given length.</summary>
public sealed record AiFeature(string Path, float At, float Length, TrackSide Side) : RouteFeature(Path, At)
{
    public override string Describe => "parallel train";
}
