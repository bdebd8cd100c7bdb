namespace Ferrovane.Game.Content;

/// <summary>The scenery sets: what stands beside the track and on the horizon.</summary>
public enum SceneryStyle
{
    Snow,
    Desert,
    Green,
    City,
}
