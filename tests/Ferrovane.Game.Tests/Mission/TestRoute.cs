/*
 * Turns the plan's zones into route markers, so that the route and the trigger zones cover the
 * same stretches of track. Build needs m.Track and m.Branch filled, and asks Kind which marker a
 * tag stands for.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes.Environment;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>The route markers of the test scene, from the same spans as its zones.</summary>
public static class TestRoute
{
    public static RouteInfo Build(Scene scene, TestMissionPlan plan, TestMission m)
    {
        var route = scene.Create("Route").AddComponent<RouteInfo>();
        route.Direction = plan.LeadCarIndex == 0 ? 1 : -1;
        route.Splines.Add(m.Track);
        if (plan.TakeBranch)
        {
            route.Splines.Add(m.Branch);
        }
        foreach (var z in plan.Zones)
        {
            // Tags without a marker are skipped: the eight standard zones give six markers,
            // without DropTrigger and CompleteTrigger. The match is case-sensitive.
            if (Kind(z.Tag) is not { } kind)
            {
                continue;
            }
            // A branch zone gets its marker even when TakeBranch is false and the branch is not
            // among the route's splines.
            route.Markers.Add(new RouteMarker(kind, z.OnBranch ? m.Branch : m.Track, z.Start, z.End, z.Tag, z.Tag)
            {
                TakeBranch = plan.TakeBranch,
                Side = z.Tag is "Rights" or "Lefts" ? z.Tag : "",
                Limit = z.Tag == "SpeedSlow" ? 150 : 0,
            });
        }
        return route;
    }

    private static RouteMarkerKind? Kind(string tag) => tag switch
    {
        "Station" => RouteMarkerKind.Station,
        "SpeedSlow" => RouteMarkerKind.SpeedLimit,
        "Rights" or "Lefts" => RouteMarkerKind.Junction,
        "DropPassenger" => RouteMarkerKind.DropOff,
        "Complete" => RouteMarkerKind.FinalStation,
        "LevelFail" => RouteMarkerKind.Barrier,
        "LevelFails" => RouteMarkerKind.FinalBarrier,
        "Tunnel" => RouteMarkerKind.Tunnel,
        _ => null,
    };
}
