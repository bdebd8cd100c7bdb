namespace Ferrovane.Game.Content;

/// <summary>The route of one content group: its pieces in driving order and the features along them.</summary>
public sealed record MissionRouteDef(int Group, string Path, IReadOnlyList<RoutePiece> Pieces, IReadOnlyList<RouteFeature> Features)
{
    /// <summary>This mission's own clock in seconds, or null for its file's.</summary>
    public float? Timer { get; init; }

    /// <summary>Length of the whole line, in world units.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            foreach (var p in Pieces)
            {
                total += p.Length;
            }
            return total;
        }
    }

    /// <summary>The final station (validated to be the last feature).</summary>
    public FinalFeature Final => (FinalFeature)Features[^1];

    /// <summary>The start station (validated to be the first feature).</summary>
    public StationFeature Start => (StationFeature)Features[0];
}
