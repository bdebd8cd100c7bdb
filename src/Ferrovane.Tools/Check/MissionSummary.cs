using Ferrovane.Game.Content;

namespace Ferrovane.Tools.Check;

/// <summary>
/// What a mission maker reads about one route: its size, what is on it, how the autopilot drove it without
/// videos, and the clock and fuel it had to spare (or how far short the tank ran dry).
/// </summary>
public sealed record MissionSummary(string Label, float Length, int Stations, int Junctions, int SpeedZones, float Timer, TrialRun Autopilot)
{
    public static MissionSummary Of(string label, MissionRouteDef route, float timer, TrialRun autopilot) => new(
        label,
        route.Length,
        route.Features.Count(f => f is StationFeature or FinalFeature),
        route.Features.Count(f => f is JunctionFeature),
        route.Features.Count(f => f is SpeedFeature),
        timer,
        autopilot);

    /// <summary>Seconds left on the mission's clock at the end of the drive without videos (negative when it ran over).</summary>
    public double TimeToSpare => Timer - Autopilot.NoVideos.GameSeconds;

    /// <summary>What was left in the tank (0 to 1) at the end of the drive without videos.</summary>
    public float FuelToSpare => Autopilot.NoVideos.Fuel;

    public override string ToString()
    {
        var run = Autopilot.NoVideos;
        var head = FormattableString.Invariant($"{Label}: {Length:0} m, {Stations} stations, {Junctions} junctions, {SpeedZones} speed zones; ");
        if (Autopilot.WithVideos is { } videos)
        {
            var shortBy = Autopilot.ShortBy is float m ? FormattableString.Invariant($" {m:0} m short of the final station") : "";
            return head + FormattableString.Invariant(
                $"without videos the autopilot runs out of fuel{shortBy} after {run.GameSeconds:0.0} s; with fuel videos {videos.Outcome}{Cause(videos)} in {videos.GameSeconds:0.0} s");
        }
        if (run.Outcome != "completed")
        {
            return head + FormattableString.Invariant($"autopilot {run.Outcome}{Cause(run)} in {run.GameSeconds:0.0} s");
        }
        return head + FormattableString.Invariant(
            $"autopilot completed in {run.GameSeconds:0.0} s without videos, {TimeToSpare:0.0} s of the {Timer:0} s clock and {FuelToSpare:0.00} fuel to spare");
    }

    private static string Cause(Sim.SimulationResult r) => r.Cause == null || r.Outcome == "completed" ? "" : $" ({r.Cause})";
}
