using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.World;

public class TrainLayoutTests
{
    private static TrainRigOptions Defaults(float position) => new()
    {
        Position = position,
        // The train motion's own defaults, as a scene that sets nothing else has them.
        CarSize = 10f,
        AxisDistance = 8f,
        CarGap = 1f,
        Limit = 0.2f,
    };

    [Fact]
    public void Cars_laid_out_from_position_0_with_the_defaults_stand_11_apart_from_minus_5()
    {
        LaunchState.Reset();
        float[] bodies = null!, fronts = null!, backs = null!;
        var t = TrainScene.Build(_ => Defaults(0f));
        // Read at creation, before the followers start and the spline clamps them to its start.
        t.Host.SceneLoaded += _ =>
        {
            bodies = t.Rig.Bodies.Select(f => f.AbsolutePosition).ToArray();
            fronts = t.Rig.FrontAxles.Select(f => f.AbsolutePosition).ToArray();
            backs = t.Rig.BackAxles.Select(f => f.AbsolutePosition).ToArray();
        };
        t.Host.Step();

        Assert.Equal(new[] { -5f, -16f, -27f, -38f, -49f }, bodies);
        Assert.Equal(bodies.Select(b => b + 4f), fronts);
        Assert.Equal(bodies.Select(b => b - 4f), backs);
        Assert.Equal(0f, t.Train.Speed);
        Assert.False(t.Host.Audio.Paused);
    }

    [Fact]
    public void Once_the_players_values_are_set_one_spacing_pass_puts_every_car_6_8_behind_the_one_ahead()
    {
        LaunchState.Reset();
        var t = TrainScene.Build(_ => Defaults(100f));
        t.Host.Step();
        Assert.Equal(new[] { 95f, 84f, 73f, 62f, 51f }, t.BodyPositions);

        t.Train.CarSize = 3f;
        t.Train.AxisDistance = 0.2f;
        t.Train.CarGap = 3.8f;
        t.Train.Limit = 0.2f;
        t.Host.Step();

        var p = t.BodyPositions;
        Assert.Equal(95f, p[0]);
        for (var i = 1; i < p.Length; i++)
        {
            Assert.Equal(6.8f, p[i - 1] - p[i], 3);
            Assert.Equal(p[i] + 0.1f, t.Rig.FrontAxles[i].AbsolutePosition, 3);
            Assert.Equal(p[i] - 0.1f, t.Rig.BackAxles[i].AbsolutePosition, 3);
        }
    }

    [Fact]
    public void A_car_pushed_out_of_place_is_pulled_back_and_the_cars_behind_follow_within_the_frame()
    {
        LaunchState.Reset();
        var t = TrainScene.Build();
        t.Host.Step();
        var before = t.BodyPositions;
        // Inside the tolerance nothing moves; at the tolerance the pass puts things right.
        t.Rig.Bodies[2].Warp(0.19f);
        t.Host.Step();
        Assert.Equal(before[2] + 0.19f, t.BodyPositions[2], 4);
        t.Rig.Bodies[2].Warp(-0.19f);
        // The whole tail lags by 1.5: each car is put right against the corrected car ahead, in one pass.
        for (var i = 1; i < 5; i++)
        {
            t.Rig.Bodies[i].Warp(-1.5f);
        }
        t.Host.Step();
        var after = t.BodyPositions;
        Assert.Equal(before[0], after[0]);
        for (var i = 1; i < after.Length; i++)
        {
            Assert.Equal(6.8f, after[i - 1] - after[i], 3);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Axles_stay_at_half_the_axle_distance_around_the_body_in_either_travel_direction(int direction)
    {
        LaunchState.Reset();
        var t = TrainScene.Build(_ => new TrainRigOptions { Name = "AI", IsActive = true, Position = 500f });
        t.Host.Step();
        // The mission sets only the body followers' direction.
        foreach (var body in t.Rig.Bodies)
        {
            body.Direction = direction;
        }
        t.Host.Step(600);
        // One frame forward before the direction was set, then 600 frames at 10 units a second.
        Assert.Equal(500f - 1.5f + 10f / 60f + direction * 100f, t.Rig.CarManagers[0].Position, 0.05f);
        for (var i = 0; i < 5; i++)
        {
            var p = t.Rig.Bodies[i].AbsolutePosition;
            Assert.Equal(direction, t.Rig.FrontAxles[i].Direction);
            Assert.Equal(p + 0.1f, t.Rig.FrontAxles[i].AbsolutePosition, 1e-3f);
            Assert.Equal(p - 0.1f, t.Rig.BackAxles[i].AbsolutePosition, 1e-3f);
        }

        t.Rig.FrontAxles[3].Warp(2f);
        t.Host.Step();
        var body3 = t.Rig.Bodies[3].AbsolutePosition;
        Assert.Equal(body3 + 0.1f, t.Rig.FrontAxles[3].AbsolutePosition, 1e-3f);
        Assert.Equal(body3 - 0.1f, t.Rig.BackAxles[3].AbsolutePosition, 1e-3f);
    }
}
