namespace Ferrovane.Game.Content;

/// <summary>A side of the track as the driver sees it.</summary>
public enum TrackSide
{
    Left = -1,
    Right = 1,
}
