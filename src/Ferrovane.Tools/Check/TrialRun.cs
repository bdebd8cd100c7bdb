using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Check;

/// <summary>
/// How the autopilot drove a route: without videos, and, when the tank ran dry, how far short it stopped
/// and how the same drive went with the fuel videos.
/// </summary>
public sealed record TrialRun(SimulationResult NoVideos, float? ShortBy, SimulationResult? WithVideos)
{
    public bool RanDry => WithVideos != null;
}
