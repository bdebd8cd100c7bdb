using Ferrovane.Desktop.Input;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>
/// The junction lever's key pressed while the lever is still locked, 100 m before the zone, and held on:
/// through the window's latch, sampled once a drawn frame (one frame a step, or three frames a step on a
/// fast monitor), the lever must set the switch as soon as the zone unlocks it, on real routes.
/// </summary>
public sealed class HeldLeverKeyTests
{
    [Theory]
    [InlineData(34, false, 1)]
    [InlineData(34, true, 1)]
    [InlineData(36, false, 1)]
    [InlineData(36, true, 3)]
    public void A_lever_key_held_through_the_window_from_before_the_zone_acts_as_soon_as_the_zone_begins(int mission, bool arrowKey, int framesPerStep)
    {
        var run = RealMission.Start(mission);
        var view = new MissionView(run.Host, run.Gm);
        var strip = run.Host.Scene.FindComponents<RouteStrip>().Single();
        var junction = view.Route!.Markers.First(m => m.Kind == RouteMarkerKind.Junction);
        var dir = view.Route.Direction;
        // The lead car's nose 130 m before the zone; the train's layout position is its first car's front.
        var nose = dir > 0 ? junction.Start - 130f : junction.End + 130f;
        var position = dir > 0 ? nose : nose + (TrainModels.CarsPerTrain * TrainModels.CarPitch);
        new MissionTrain(() => run.Gm.Motion, () => run.Gm.CarFollowers).PlaceAt(new RoutePlace(junction.Spline, position));
        var latch = new InputLatch();
        Assert.True(view.Click(view.EngineOn), "the engine button could not be pressed");
        StepWindow(run, latch, Key.None, framesPerStep);
        Assert.Same(junction, strip.NextJunction);
        view.SetThrottle(12f);
        var right = (junction.Side == "Rights") == junction.TakeBranch;
        var key = right ? (arrowKey ? Key.Right : Key.D) : (arrowKey ? Key.Left : Key.A);
        var held = false;
        var lockedWhenPressed = false;
        var framesUnlockedAtRest = 0;
        for (var i = 0; i < 60 * 60 && strip.NextJunction == junction && !strip.OffRoute && !Manager.failed && !Manager.laevelfailedNR; i++)
        {
            if (!held && strip.Ahead[2] is > 0f and <= 100f)
            {
                held = true;
                lockedWhenPressed = !view.TurnSlider.CanInteract;
            }
            if (view.TurnSlider.CanInteract && MathF.Abs(view.TurnSlider.Value - 0.5f) < 0.01f && held)
            {
                framesUnlockedAtRest++;
            }
            StepWindow(run, latch, held ? key : Key.None, framesPerStep);
        }
        Assert.True(held && lockedWhenPressed, "the key was not pressed while the lever was still locked before the zone");
        Assert.False(strip.OffRoute || Manager.failed || Manager.laevelfailedNR, $"mission {mission}: the held {key} did not set the switch the way of the route");
        Assert.True(framesUnlockedAtRest <= 2, $"mission {mission}: the lever stood at rest for {framesUnlockedAtRest} steps of the zone with {key} held");
    }

    /// <summary>The drawn frames of one logic step: each samples the key, then the step is given the latch.</summary>
    private static void StepWindow(RealMission run, InputLatch latch, Key key, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            foreach (var k in KeyMap.GameKeys)
            {
                latch.SampleKey(k, k == key);
            }
        }
        latch.ApplyTo(run.Host.Input);
        run.Host.Step();
    }
}
