namespace Ferrovane.Game.Content;

/// <summary>
/// The range of every numeric field of a data file. The upper ends keep a route's meshes and zones to a size
/// the game can build (a line of a million units would need gigabytes); the lower ends keep it layable.
/// </summary>
public static class ContentRanges
{
    public static readonly NumberRange FogDensity = new(0f, 0.05f);
    public static readonly NumberRange Ambient = new(0f, 1f);
    public static readonly NumberRange LightAxis = new(-1f, 1f);
    public static readonly NumberRange Relief = new(0f, 200f, "m");
    public static readonly NumberRange Density = new(0f, 2f);
    public static readonly NumberRange Timer = new(10f, 3600f, "s");
    public static readonly NumberRange Fill = new(0.01f, 1f);
    public static readonly NumberRange StraightLength = new(1f, 2000f, "m");
    public static readonly NumberRange Radius = new(RouteRules.MinRadius, 2000f, "m");
    public static readonly NumberRange Angle = new(1f, 180f, "degrees");
    public static readonly NumberRange Platform = new(RouteRules.MinPlatform, 300f, "m");
    public static readonly NumberRange SpeedZone = new(RouteRules.MinSpeedZone, 1000f, "m");
    public static readonly NumberRange Tunnel = new(RouteRules.MinTunnel, 600f, "m");
    public static readonly NumberRange Parallel = new(RouteRules.MinParallel, 1000f, "m");

    /// <summary>Passengers waiting at a station.</summary>
    public const int MaxPassengers = 12;

    /// <summary>Shades of ground colour.</summary>
    public const int MaxGroundColors = 8;

    /// <summary>Pieces in one route, and features on one piece.</summary>
    public const int MaxPieces = 100;
    public const int MaxFeatures = 8;

    /// <summary>Length of a whole line: a few times the longest shipped route.</summary>
    public const float MaxRouteLength = 8000f;

    /// <summary>Largest data file read, in bytes.</summary>
    public const int MaxFileBytes = 1 << 20;
}
