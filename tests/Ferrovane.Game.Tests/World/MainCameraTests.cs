using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class MainCameraTests
{
    /// <summary>Moves its object at a fixed world velocity without turning it.</summary>
    private sealed class Drive : Component
    {
        public Vector3 Velocity;

        public override void Update() => Transform.Position += Velocity * Time.DeltaTime;
    }

    [Theory]
    // Facing +Z. Reversing at 6 units/s: forward speed x 3 = -18 < -10, the camera swings round to the front.
    [InlineData(-6f, 6f)]
    // Reversing at 3 units/s: -9 is above the threshold, the camera stays behind.
    [InlineData(-3f, -6f)]
    [InlineData(6f, -6f)]
    public void The_follow_camera_faces_the_front_only_when_the_player_reverses_fast(float speed, float expectedOffsetZ)
    {
        LaunchState.Reset();
        GameObject player = null!;
        MainCamera follow = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            player = scene.Create("Train", "Player");
            player.AddComponent<Rigidbody>();
            player.AddComponent<Drive>().Velocity = new Vector3(0, 0, speed);
            var cam = scene.Create("StartCam");
            cam.Transform.Position = new Vector3(0, 2, -6);
            cam.Transform.LookAt(Vector3.Zero);
            follow = cam.AddComponent<MainCamera>();
        });
        host.Step(900);

        Assert.Same(player.Transform, follow.playerCar);
        var offset = follow.Transform.Position - player.Transform.Position;
        Assert.Equal(expectedOffsetZ, offset.Z, 0.05f);
        Assert.Equal(0f, offset.X, 0.05f);
        // The camera looks back at the player, so it faces the front of the train when it sits in front.
        Assert.True(Vector3.Dot(follow.Transform.Forward, -offset) > 0f);
    }

    [Fact]
    public void The_follow_camera_waits_for_a_player_and_picks_it_up_by_its_tag()
    {
        LaunchState.Reset();
        MainCamera follow = null!;
        var host = TestHost.WithScene((scene, _) =>
        {
            var cam = scene.Create("StartCam");
            cam.Transform.Position = new Vector3(3, 4, 5);
            follow = cam.AddComponent<MainCamera>();
        });
        host.Step(30);
        Assert.Equal(new Vector3(3, 4, 5), follow.Transform.Position);

        var player = host.Scene.Create("Train", "Player");
        player.Transform.Position = new Vector3(20, 0, 0);
        host.Step(1);
        Assert.Same(player.Transform, follow.playerCar);
        Assert.Null(follow.playerRigid);
        var body = player.AddComponent<Rigidbody>();
        host.Step(300);
        Assert.Same(body, follow.playerRigid);
        var flat = follow.Transform.Position - player.Transform.Position;
        Assert.Equal(6f, new Vector2(flat.X, flat.Z).Length(), 0.01f);
    }
}
