using System.Numerics;
using Ferrovane.Game.Content;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>
/// Every barrier of every mission, on its real route: the train takes the wrong way there, hits the
/// barrier and is revived by video; it must then stand on its route before that junction, with the
/// camera on it, and drive on the right way past the junction.
/// </summary>
public class ReviveOnTheRouteTests
{
    /// <summary>Every revivable barrier of the shipped missions: the mission and the barrier's place among its junctions' barriers.</summary>
    public static TheoryData<int, int> Barriers()
    {
        var data = new TheoryData<int, int>();
        var library = ContentLibrary.Default!;
        foreach (var mission in MissionTable.All)
        {
            var route = library.Load(mission.SceneIndex).Value!.Group(mission.SlotFlag)!;
            var count = route.Features.OfType<JunctionFeature>().Count(j => j.Wrong == WrongWay.Barrier);
            for (var b = 0; b < count; b++)
            {
                data.Add(mission.Number, b);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Barriers))]
    public void A_train_revived_at_a_barrier_stands_on_its_route_before_the_junction_and_drives_on(int mission, int barrier) =>
        RevivedAt(mission, barrier);

    /// <summary>The revivable barriers of the route ("LevelFail"), with the junction marker before each.</summary>
    private static List<(RouteMarker Barrier, RouteMarker Junction)> BarriersOf(DrivenMission run)
    {
        var markers = run.View.Route!.Markers;
        var list = new List<(RouteMarker, RouteMarker)>();
        RouteMarker? junction = null;
        RouteMarker? previous = null;
        foreach (var m in markers)
        {
            // A turn zone across two track segments has a marker on each: the junction is met at the first.
            if (m.Kind == RouteMarkerKind.Junction && previous?.Kind != RouteMarkerKind.Junction)
            {
                junction = m;
            }
            previous = m;
            if (m.Kind == RouteMarkerKind.Barrier && m.Tag == SceneTags.LevelFail && junction != null)
            {
                list.Add((m, junction));
            }
        }
        return list;
    }

    private static void RevivedAt(int mission, int index)
    {
        var at = $"mission {mission}, barrier {index}";
        var run = DrivenMission.Start(mission);
        var barriers = BarriersOf(run);
        Assert.Equal(Barriers().Count(row => (int)row[0] == mission), barriers.Count);
        var (barrier, junction) = barriers[index];
        var gm = run.View.Controller;
        var strip = run.Host.Scene.FindComponents<RouteStrip>().Single();
        run.Policy = new WrongBranchPolicy();
        Assert.True(run.StepUntil(() => run.View.Driving, 60 * 10), $"{at}: the engine never started");
        // Straight to the approach of this junction, as the revive should put the train: the rest of the route is not under test.
        new MissionTrain(() => gm.Motion, () => gm.CarFollowers).PlaceAt(barrier.Return!);
        Assert.True(run.StepUntil(() => Manager.failed, 60 * 60), $"{at}: the wrong way never reached the barrier");
        run.Policy = DrivenMission.Nobody;
        Assert.True(run.StepUntil(() => gm.RevivePanel.ActiveSelf, 120), $"{at}: no revive offer");
        Assert.True(run.View.Click(run.View.ReviveYes), $"{at}: Yes could not be pressed");
        run.Host.Step();
        // What the reward dispatch writes when the video has been watched.
        run.Host.Services.Prefs.SetInt(PrefKeys.ReviveHit, 2);
        run.Host.Step(2);

        Assert.False(Manager.failed, $"{at}: still failed after the revive");
        Assert.Equal(0f, TrainManager.speedcheck);
        Assert.False(gm.RevivePanel.ActiveSelf, at);
        Assert.False(strip.OffRoute, $"{at}: revived off the route");
        Assert.Same(junction, strip.NextJunction);
        // Before the junction, not past it: at most in its turn zone (where a segment begins just before it, 0 m).
        Assert.True(strip.Ahead[2] is >= 0f and <= 120f, $"{at}: the junction is {strip.Ahead[2]} m ahead");
        run.Host.Step(90);
        var cam = run.Host.Scene.FindComponents<ChaseCam>().Single();
        Assert.True(Vector3.Distance(cam.Transform.Position, cam.MoveTo!.Position) < 2f, $"{at}: the camera is not on the train");

        run.Policy = new AutopilotPolicy();
        Assert.True(run.StepUntil(() => strip.NextJunction != junction || run.Ended, 60 * 60), $"{at}: the revived train never passed the junction");
        Assert.False(strip.OffRoute, $"{at}: off the route after the junction");
        Assert.False(gm.FailPanel.ActiveInHierarchy || Manager.failed || Manager.laevelfailedNR, $"{at}: failed again after the revive");
    }
}
