namespace Ferrovane.Game.Content;

/// <summary>Something placed along a route. <see cref="At"/> is its distance from the route's start.</summary>
public abstract record RouteFeature(string Path, float At)
{
    /// <summary>What the feature is called in messages ("station", "speed zone", ...).</summary>
    public abstract string Describe { get; }
}
