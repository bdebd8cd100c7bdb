using Ferrovane.Engine.Core;
using Ferrovane.Game.Content;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Check;

/// <summary>
/// Drives one route of a definition with the autopilot on the longest clock there is, watching no video,
/// so that the run's own length and what is left in the tank are measured and held against the mission's
/// timer and fuel. When the tank runs dry, it says how far short the train stopped and drives again
/// with the fuel videos, to tell whether the route can be finished at all.
/// </summary>
public sealed class AutopilotTrial
{
    private readonly GameServices services;

    public AutopilotTrial(GameServices services)
    {
        this.services = services;
    }

    public TrialRun Drive(EnvironmentDef env, int group)
    {
        var untimed = env with
        {
            Timer = ContentRanges.Timer.Max,
            Missions = env.Missions.Select(m => m with { Timer = null }).ToList(),
        };
        float? left = null;
        var bare = Run(untimed, group, "refuse-fuel", host => left = DistanceLeft(host));
        if (bare.Cause != FailureCause.Code(FailCause.Fuel))
        {
            return new TrialRun(bare, null, null);
        }
        return new TrialRun(bare, left, Run(untimed, group, "autopilot", null));
    }

    private SimulationResult Run(EnvironmentDef env, int group, string policy, Action<GameHost>? whenDone)
    {
        // The tutorial is the player's first drive, not the route's: every route is timed without it,
        // so a mission's time is the same wherever it comes in the check.
        services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        var registry = GameScenes.CreateRegistry();
        var library = ContentLibrary.Of("", new[] { env });
        registry.Register(env.SceneIndex, new EnvironmentSceneBuilder(env.SceneIndex, () => library));
        var mission = MissionTable.Find(env.SceneIndex, group)
            ?? throw new InvalidOperationException($"scene {env.SceneIndex} has no mission of group {group}");
        return MissionSimulator.Run(new SimulationOptions
        {
            Mission = mission.Number,
            Policy = policy,
            Registry = registry,
            MaxFrames = (int)(ContentRanges.Timer.Max * 60f) + 600,
        }, services, whenDone);
    }

    /// <summary>Track between the train and the final platform where the run stopped (across junctions, as the route strip measures it), or null when it cannot be told.</summary>
    private static float? DistanceLeft(GameHost host)
    {
        var strip = host.Scene.FindComponents<RouteStrip>().FirstOrDefault();
        var lead = strip?.LeadFollower();
        if (strip == null || lead?.Spline == null)
        {
            return null;
        }
        var left = strip.NextAhead(RouteMarkerKind.FinalStation, lead);
        return left < 0f ? null : left;
    }
}
