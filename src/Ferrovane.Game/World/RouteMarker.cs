using Ferrovane.Engine.UI;
using Ferrovane.Splines;

namespace Ferrovane.Game.World;

/// <summary>
/// One stretch of a route between two spline distances on one spline. Built by the environment
/// builder from the same data as the trigger zones, so anything reading markers agrees with the zones.
/// </summary>
public sealed record RouteMarker(
    RouteMarkerKind Kind,
    Spline Spline,
    float Start,
    float End,
    string Tag,
    string Label)
{
    /// <summary>For junctions: true when the route continues on the branch (the turn must be taken).</summary>
    public bool TakeBranch { get; init; }

    /// <summary>For junctions: "Rights" or "Lefts", the turn zone's tag.</summary>
    public string Side { get; init; } = "";

    /// <summary>For speed limits: the highest display speed allowed (150).</summary>
    public int Limit { get; init; }

    /// <summary>For barriers and buffer stops: where a revived train is put back on its route, before the junction it left the route at.</summary>
    public RoutePlace? Return { get; init; }
}
