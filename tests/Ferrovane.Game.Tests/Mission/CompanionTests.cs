/*
 * Checks three components that react when a collider with a certain tag enters their volume: a
 * passenger's seat, a pole signal and a train's move back along its track. Scene builds a volume
 * 50 units down the Z axis and a tagged body away from it, then steps once so that the components
 * start untouched. Each test then moves the body to the volume's centre and steps again, which is
 * when the contact is noticed.
 */
using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.Game.World;
using Ferrovane.Splines;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

public class CompanionTests
{
    /// <summary>A volume carrying the companion and a body with the given tag that can be moved into it.</summary>
    private static (GameHost Host, GameObject Body) Scene(Action<Scene, GameObject> addCompanion, string bodyTag)
    {
        // The callback fills this in while the scene is built, as the tests do with their own
        // captured variables, so it may be read only after the host exists.
        GameObject body = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var volume = scene.Create("Volume");
            volume.Transform.Position = new Vector3(0, 0, 50);
            volume.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4) });
            addCompanion(scene, volume);
            body = scene.Create("Toucher", bodyTag);
            body.AddComponent<Rigidbody>();
            body.AddComponent(new BoxCollider { IsTrigger = false });
        });
        host.Step();
        return (host, body);
    }

    /// <summary>
    /// Only the Sit tag hides the passenger; a Player body in the same place leaves it waiting.
    /// </summary>
    [Theory]
    [InlineData("Sit", false)]
    [InlineData("Player", true)]
    public void A_passenger_takes_a_seat_when_a_Sit_collider_touches(string tag, bool stillWaiting)
    {
        GameObject passenger = null!;
        var (host, body) = Scene((scene, volume) =>
        {
            passenger = scene.Create("Passenger");
            volume.AddComponent<PassengerSit>().Passenger = passenger;
        }, tag);
        body.Transform.Position = new Vector3(0, 0, 50);
        host.Step();
        Assert.Equal(stillWaiting, passenger.ActiveSelf);
    }

    [Fact]
    public void A_pole_turns_green_and_animates_when_touched()
    {
        PoleInactive pole = null!;
        var (host, body) = Scene((scene, volume) =>
        {
            pole = volume.AddComponent<PoleInactive>();
            pole.Pole = scene.Create("Pole");
            pole.Pole.AddComponent<Animator>().Enabled = false;
            pole.GreenSignal = scene.Create("Green");
            pole.RedSignal = scene.Create("Red");
        }, "PoleInactive");
        // Both lamps were created active, so a hidden green one shows that the component sets the
        // red state itself before any contact.
        Assert.False(pole.GreenSignal.ActiveSelf);
        Assert.True(pole.RedSignal.ActiveSelf);
        body.Transform.Position = new Vector3(0, 0, 50);
        host.Step();
        Assert.True(pole.GreenSignal.ActiveSelf);
        Assert.False(pole.RedSignal.ActiveSelf);
        Assert.True(pole.Pole.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void Revive_test_moves_its_train_20_back_when_an_AIActive_collider_touches()
    {
        SplineFollower follower = null!;
        var (host, body) = Scene((scene, volume) =>
        {
            var track = scene.Create("Track").AddComponent<Spline>();
            track.AddControlPoint(Vector3.Zero);
            track.AddControlPoint(new Vector3(0, 0, 200));
            var train = scene.Create("AI");
            follower = train.AddComponent<SplineFollower>();
            follower.Spline = track;
            follower.InitialPosition = 100f;
            volume.AddComponent<ReviveTest>().Train = train;
        }, "AIActive");
        body.Transform.Position = new Vector3(0, 0, 50);
        host.Step();
        Assert.Equal(80f, follower.AbsolutePosition, 3);
        // The body stays inside the volume, so a move repeated on each frame of contact would
        // bring the follower below 80.
        host.Step(5);
        Assert.Equal(80f, follower.AbsolutePosition, 3);
    }
}
