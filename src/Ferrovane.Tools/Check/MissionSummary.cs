/*
 * Condenses one route and its autopilot run into a printable line: Of counts the route's features
 * by type, and ToString joins those counts with the run's outcome.
 */
using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Check;

/// <summary>What a mission maker reads about one route: its size, what is on it, and how the autopilot drove it.</summary>
public sealed record MissionSummary(string Label, float Length, int Stations, int Junctions, int SpeedZones, SimulationResult Autopilot)
{
    /// <summary>
    /// The final stop counts as a station, so two StationFeature entries and one FinalFeature give
    /// 3.
    /// </summary>
    public static MissionSummary Of(string label, MissionRouteDef route, SimulationResult autopilot) => new(
        label,
        route.Length,
        route.Features.Count(f => f is StationFeature or FinalFeature),
        route.Features.Count(f => f is JunctionFeature),
        route.Features.Count(f => f is SpeedFeature),
        autopilot);

    public override string ToString()
    {
        // A cause is printed only for a run that did not complete.
        var cause = Autopilot.Cause == null || Autopilot.Outcome == "completed" ? "" : $" ({Autopilot.Cause})";
        return FormattableString.Invariant(
            $"{Label}: {Length:0} m, {Stations} stations, {Junctions} junctions, {SpeedZones} speed zones; autopilot {Autopilot.Outcome}{cause} in {Autopilot.GameSeconds:0.0} s");
    }
}
