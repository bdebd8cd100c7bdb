using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Splines;

namespace Ferrovane.Game.World;

/// <summary>
/// The active mission's route: its splines in driving order, the travel direction and every marker.
/// Placed by the environment builder; read by the driving policies and the HUD's route strip.
/// </summary>
public sealed class RouteInfo : Component
{
    public int MissionNumber { get; set; }

    /// <summary>+1 when the train runs towards the end of its splines, -1 towards their start.</summary>
    public int Direction { get; set; } = 1;

    public List<Spline> Splines { get; } = new();
    public List<RouteMarker> Markers { get; } = new();
}
