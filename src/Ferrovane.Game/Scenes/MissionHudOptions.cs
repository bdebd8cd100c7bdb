using Ferrovane.Engine.Services;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>What a scene tells the mission HUD: the gauges' starting fills and, optionally, the route for the route strip.</summary>
public sealed record MissionHudOptions
{
    /// <summary>Starting fill of the health gauge (0..1).</summary>
    public float StartHealth { get; init; } = 1f;

    /// <summary>Starting fill of the fuel gauge (0..1).</summary>
    public float StartFuel { get; init; } = 1f;

    /// <summary>The mission's route; with settings given, the route strip is built along the top.</summary>
    public RouteInfo? Route { get; init; }

    public IGameSettings? Settings { get; init; }
}
