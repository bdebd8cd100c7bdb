/*
 * Puts a driven train a little before the first junction of a real route, holds the lever key of
 * the route's side from 100 m ahead and checks that the switch is set in time. The scripted driver
 * starts the engine and is then taken off, so the held key alone works the lever. The run ends
 * when the strip moves on to another junction or the train leaves the route or fails, and the
 * asserts tell these apart.
 */
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>The junction lever's key held before the junction's zone, as a player who knows the way does, on real routes.</summary>
public class LeverKeyHeldTests
{
    [Theory]
    [InlineData(34, false)]
    [InlineData(36, false)]
    [InlineData(34, true)]
    [InlineData(2, false)]
    public void A_lever_key_held_from_100_m_before_the_zone_sets_the_switch_as_soon_as_the_zone_begins(int mission, bool altKey)
    {
        var run = DrivenMission.Start(mission);
        var gm = run.View.Controller;
        var strip = run.Host.Scene.FindComponents<RouteStrip>().Single();
        Assert.True(run.StepUntil(() => run.View.Driving, 60 * 10), "the engine never started");
        run.Policy = DrivenMission.Nobody;
        var junction = FirstJunction(run);
        var dir = run.View.Route!.Direction;
        // The lead car's nose 130 m before the turn zone; the train's layout position is its first car's front.
        var nose = dir > 0 ? junction.Start - 130f : junction.End + 130f;
        // Running towards lower positions, the first car's front is the far end of the train, so
        // its whole length is added: with the junction's End at 1000 the nose is at 1130 and the
        // position is 1130 plus all the cars.
        var position = dir > 0 ? nose : nose + (TrainModels.CarsPerTrain * TrainModels.CarPitch);
        new MissionTrain(() => gm.Motion, () => gm.CarFollowers).PlaceAt(new RoutePlace(junction.Spline, position));
        run.Host.Step();
        Assert.Same(junction, strip.NextJunction);
        // The key points right when a right-hand branch is taken or a left-hand one is passed by,
        // and left in the other two cases.
        var right = (junction.Side == "Rights") == junction.TakeBranch;
        var key = right ? (altKey ? Key.Right : Key.D) : (altKey ? Key.Left : Key.A);
        run.View.SetThrottle(12f);
        var held = false;
        Assert.True(run.StepUntil(() =>
        {
            // Pressed once and kept down, so no fresh press happens inside the zone.
            if (!held && strip.Ahead[2] is > 0f and <= 100f)
            {
                run.Host.Input.Hold(key);
                held = true;
            }
            return strip.NextJunction != junction || strip.OffRoute || Manager.failed || Manager.laevelfailedNR;
        }, 60 * 60), "the train never passed the junction");
        run.Host.Input.Release(key);
        // Without this check a run that never pressed the key could pass.
        Assert.True(held, "the key was never held before the zone");
        Assert.False(strip.OffRoute || Manager.failed || Manager.laevelfailedNR, $"mission {mission}: the held key did not set the switch the way of the route");
    }

    private static RouteMarker FirstJunction(DrivenMission run)
    {
        // The first in the order of the route's markers.
        foreach (var m in run.View.Route!.Markers)
        {
            if (m.Kind == RouteMarkerKind.Junction)
            {
                return m;
            }
        }
        throw new InvalidOperationException("no junction on the route");
    }
}
