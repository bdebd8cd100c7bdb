/*
 * Drives real missions to check what the line's surroundings do as the train comes by: passengers
 * who board only a train that stands, and a signal that turns from red to green. DrivenMission
 * steps the scene with a policy at the controls, the autopilot unless a test swaps in StopWhen.
 * Inside tells whether the lead vehicle is within an object's box, and that decides when to stop
 * the train and when to look at the result.
 */
using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Tests.Mission;
using Ferrovane.Game.World;
using Ferrovane.Tools.Sim;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class CompanionTests
{
    /// <summary>Stops the train (and keeps it standing) once the condition holds; drives like the autopilot before.</summary>
    private sealed class StopWhen : IDrivingPolicy
    {
        private readonly AutopilotPolicy autopilot = new();
        private readonly Func<bool> condition;
        private bool stopping;

        public StopWhen(Func<bool> condition) => this.condition = condition;

        public void Drive(GameHost host, MissionView view)
        {
            // Once set, this stays set, so the train is held even if the condition later turns
            // false. The condition is not asked until the mission is being driven.
            stopping |= view.Driving && condition();
            if (!stopping)
            {
                autopilot.Drive(host, view);
                return;
            }
            view.SetThrottle(0f);
            view.HoldBrake(true);
        }
    }

    private static bool Inside(BoxCollider volume, Vector3 p)
    {
        // The point is taken into the box's own axes, so a turned platform is measured correctly.
        // Height is left out, and a point on the edge counts as inside: with a size of 4 along X,
        // offsets from -2 to 2 pass.
        var local = volume.Transform.InverseTransformPoint(p) - volume.Center;
        return MathF.Abs(local.X) <= volume.Size.X / 2f && MathF.Abs(local.Z) <= volume.Size.Z / 2f;
    }

    /// <summary>Waiting passengers stay on the platform while the train runs past, and board a train that stops beside them.</summary>
    [Fact]
    public void Waiting_passengers_board_a_train_that_stops_but_not_one_that_passes()
    {
        var passing = DrivenMission.Start(1);
        var sit = passing.Host.Scene.FindComponents<PassengerSit>().Single();
        var volume = sit.GetComponent<BoxCollider>()!;
        Assert.True(passing.StepUntil(() => Inside(volume, passing.Lead.Transform.Position), 60 * 60), "the autopilot reaches the station");
        Assert.True(passing.View.Speed > 1f, "it runs through the station");
        // The passenger is checked only after the train has left the box, so boarding at any
        // moment of the pass would show.
        Assert.True(passing.StepUntil(() => !Inside(volume, passing.Lead.Transform.Position), 60 * 20));
        Assert.True(sit.Passenger.ActiveSelf, "nobody boards a passing train");

        var stopping = DrivenMission.Start(1);
        // The second mission has a new scene, so the passengers and their box are looked up again
        // before the policy's condition uses them; the old box belongs to the first run.
        sit = stopping.Host.Scene.FindComponents<PassengerSit>().Single();
        volume = sit.GetComponent<BoxCollider>()!;
        stopping.Policy = new StopWhen(() => Inside(volume, stopping.Lead.Transform.Position));
        Assert.True(stopping.StepUntil(() => stopping.View.Speed == 0f && Inside(volume, stopping.Lead.Transform.Position) && !sit.Passenger.ActiveSelf, 60 * 60),
            "the passengers board once the train stands at their platform");
        Assert.False(Manager.failed || Manager.laevelfailedNR || Manager.complete, "boarding raises none of the track flags");
    }

    /// <summary>A line signal shows red, and turns green when the train comes within reach; the handler takes no notice of it.</summary>
    [Fact]
    public void A_line_signal_clears_as_the_train_draws_near()
    {
        var run = DrivenMission.Start(5);
        var signal = run.Host.Scene.FindComponents<PoleInactive>().Single();
        // This steps the host without the policy, so nobody touches the controls before the red
        // aspect is checked.
        run.Host.Step();
        Assert.True(signal.RedSignal.ActiveSelf);
        Assert.False(signal.GreenSignal.ActiveSelf);
        var volume = signal.GetComponent<BoxCollider>()!;
        Assert.True(run.StepUntil(() => Inside(volume, run.Lead.Transform.Position), 60 * 90), "the autopilot reaches the signal");
        // StepUntil returns as soon as the train is found inside, before another step, so one more
        // frame gives the signal time to respond.
        run.Step();
        Assert.True(signal.GreenSignal.ActiveSelf);
        Assert.False(signal.RedSignal.ActiveSelf);
        Assert.True(signal.Pole.GetComponent<Animator>()!.Enabled);
        Assert.False(Manager.failed || Manager.laevelfailedNR, "clearing the signal raises no failure");
    }
}
