/*
 * Pins down, frame by frame, how a train's speed follows the slider, the brake, automatic stops
 * and the static mission flags. Most player cases start from TrainScene.Cruising, which runs one
 * frame and then sets speed and slider to the same value, so that the drive step has no gap to
 * close until the test disturbs it. Flags are set on Manager and GameplayManager after
 * LaunchState.Reset and take effect in the next Host.Step. A frame lasts 1/60 s, and the expected
 * values are worked out from that.
 */
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.World;

public class TrainSpeedTests
{
    /// <summary>
    /// The gap shrinks by the factor 299/300 each frame. After 60 frames 0.818 of it is left,
    /// giving a speed of about 1.8; after 300 frames 0.367 is left, giving 6.3. The tight tolerance
    /// checks the formula and the loose one the rounded figure.
    /// </summary>
    [Theory]
    [InlineData(60, 1.8f)]
    [InlineData(300, 6.3f)]
    [InlineData(600, 8.7f)]
    public void From_rest_the_train_closes_on_the_slider_with_a_five_second_time_constant(int frames, float about)
    {
        LaunchState.Reset();
        var t = TrainScene.Build(sliderValue: 10f);
        t.Host.Step(frames);

        // Each frame closes 1/300 of the gap (frame time / 5); 1/240 or 1/360 would miss these by 0.2 or more.
        var exact = 10f * (1f - MathF.Pow(1f - 1f / 300f, frames));
        Assert.Equal(exact, t.Train.Speed, 0.005f);
        Assert.Equal(about, t.Train.Speed, 0.06f);
        Assert.Equal(10f, t.Slider.Value);
    }

    [Fact]
    public void Holding_the_brake_from_10_drags_the_slider_down_and_stops_the_train_after_150_frames()
    {
        LaunchState.Reset();
        var t = TrainScene.Cruising(10f);
        GameplayManager.Braking = true;
        t.Host.Step();
        // One braked frame takes 0.4 off the slider and then moves the speed 1/60 of the way to
        // the new value: 10 - 0.4/60 = 9.9933. A further 1/300 drive pull in the same frame would
        // give 9.9920 and fail at four decimals.
        Assert.Equal(9.6f, t.Slider.Value, 4);
        Assert.Equal(10f + (9.6f - 10f) / 60f, t.Train.Speed, 4);

        // One braked frame has already run, so 149 more make 150. At 0.4 a frame the slider
        // reaches 0 in frame 25 with the speed near 8.1; losing 1/60 a frame, the speed needs 125
        // more to fall below 1, where it is cut to 0.
        Assert.Equal(149, t.FramesUntilStopped());
        Assert.Equal(0f, t.Slider.Value);
        // Released, the slider stays where braking left it and the train stays put.
        GameplayManager.Braking = false;
        t.Host.Step(60);
        Assert.Equal(0f, t.Train.Speed);
    }

    /// <summary>
    /// The stop cuts the speed below 1 to 0 in frame 138, but the same frame's drive step then pulls it a
    /// 300th of the way back towards the slider, which still holds the uncut 0.98: a dwindling remainder
    /// (0.0033, then a 300th of that each frame) is left until it underflows to exactly 0 in frame 156.
    /// </summary>
    [Theory]
    [InlineData("drop-off")]
    [InlineData("final stop")]
    public void An_automatic_stop_from_10_cuts_to_a_standstill_in_frame_138_and_reaches_exactly_0_in_frame_156(string stop)
    {
        LaunchState.Reset();
        var t = TrainScene.Cruising(10f);
        if (stop == "drop-off")
        {
            Manager.DropStays = true;
        }
        else
        {
            Manager.completes = true;
        }
        t.Host.Step();
        // The stop takes 1/60 off the speed and copies the result to the slider, so the drive step
        // finds no gap and leaves the speed at 9.8333.
        Assert.Equal(10f * 59f / 60f, t.Train.Speed, 4);
        Assert.Equal(t.Train.Speed, t.Slider.Value);

        // The + 1 counts the frame already stepped above. 10 x (59/60)^137 is still a hair over 1,
        // so the cut falls in frame 138.
        Assert.Equal(138, t.FramesUntil(() => t.Train.Speed < 1f) + 1);
        Assert.InRange(t.Train.Speed, 0.003f, 0.0034f);
        Assert.True(t.Slider.Value < 1f);
        Assert.Equal(156, t.FramesUntilStopped() + 138);
        // The drop-off stop logs its line in each of the 156 frames, the one that reaches 0
        // included; the final stop logs none.
        var decreasing = t.Services.Log.Lines.Count(l => l == "Speed decreasing");
        Assert.Equal(stop == "drop-off" ? 156 : 0, decreasing);
    }

    [Fact]
    public void The_drop_off_stop_ends_once_the_passengers_are_off()
    {
        LaunchState.Reset();
        var t = TrainScene.Cruising(10f);
        Manager.DropStays = true;
        // DropStay overrides DropStays: with both set, the train keeps its 10 for all 30 frames.
        Manager.DropStay = true;
        t.Host.Step(30);
        Assert.Equal(10f, t.Train.Speed, 4);
        Assert.DoesNotContain("Speed decreasing", t.Services.Log.Lines);
    }

    /// <summary>
    /// Braking takes 1.01 to 1.01 x 59/60 = 0.993, which is below 1 and so becomes 0 in that frame.
    /// The second Reset has to clear Braking, or the coasting train would be cut to 0 as well.
    /// </summary>
    [Fact]
    public void A_braking_result_below_1_is_a_standstill_at_once_but_the_slider_alone_lets_the_speed_settle_below_1()
    {
        LaunchState.Reset();
        var braked = TrainScene.Cruising(1.01f);
        braked.Slider.Value = 0f;
        GameplayManager.Braking = true;
        braked.Host.Step();
        Assert.Equal(0f, braked.Train.Speed);

        LaunchState.Reset();
        var coasting = TrainScene.Cruising(0.9f);
        coasting.Slider.Value = 0f;
        coasting.Host.Step(600);
        // 0.9 x (299/300)^600: still creeping, never cut to 0.
        Assert.Equal(0.9f * MathF.Pow(299f / 300f, 600), coasting.Train.Speed, 0.002f);
        Assert.True(coasting.Train.Speed > 0f);
    }

    [Theory]
    [InlineData("failed")]
    [InlineData("TimesUp")]
    [InlineData("Engine_off")]
    public void Failure_time_out_and_engine_off_hold_the_player_still_with_the_slider_at_0(string flag)
    {
        LaunchState.Reset();
        var t = TrainScene.Cruising(8f);
        var before = t.Rig.CarManagers[0].Position;
        switch (flag)
        {
            case "failed": Manager.failed = true; break;
            case "TimesUp": GameplayManager.TimesUp = true; break;
            default: GameplayManager.Engine_off = true; break;
        }
        t.Host.Step();
        Assert.Equal(0f, t.Train.Speed);
        Assert.Equal(0f, t.Slider.Value);
        // The extra 30 frames show that the flag holds the train at 0 and does not merely zero it
        // once.
        t.Host.Step(30);
        Assert.Equal(0f, t.Train.Speed);
        // The followers took the last frame's 8 before the stop reached them, and nothing since.
        Assert.InRange(t.Rig.CarManagers[0].Position - before, 0f, 8f / 60f + 1e-3f);
    }

    [Fact]
    public void An_inactive_player_train_never_moves_whatever_the_slider_says()
    {
        LaunchState.Reset();
        var t = TrainScene.Build(s => new TrainRigOptions { IsPlayer = true, IsActive = false, Position = 100f, SpeedSlider = s });
        t.Host.Step();
        var start = t.BodyPositions;
        t.Slider.Value = 15f;
        // A speed written by hand must also be wiped while the train is inactive. The positions
        // are then compared without tolerance, so even a tiny drift fails.
        t.Train.Speed = 0.9f;
        t.Host.Step(120);
        Assert.Equal(0f, t.Train.Speed);
        Assert.Equal(start, t.BodyPositions);
    }

    [Fact]
    public void The_player_train_publishes_its_speed_as_of_its_last_frame_step()
    {
        LaunchState.Reset();
        var t = TrainScene.Cruising(5f);
        t.Host.Step();
        Assert.Equal(5f, TrainManager.speedcheck);
        var afterStep = t.Train.Speed;
        t.Host.Step();
        Assert.Equal(afterStep, TrainManager.speedcheck);
    }

    [Fact]
    public void Another_train_runs_at_exactly_10_from_the_frame_after_activation_and_stops_on_time_out_or_engine_off()
    {
        LaunchState.Reset();
        var t = TrainScene.Build(_ => new TrainRigOptions { Name = "AI", Position = 100f });
        t.Host.Step(10);
        Assert.Equal(0f, t.Train.Speed);
        // A marker value: if this train published its own speed, the 3 would be overwritten.
        TrainManager.speedcheck = 3f;

        t.Train.IsActive = true;
        t.Host.Step();
        Assert.Equal(10f, t.Train.Speed);
        // Read once the speed is already 10, so the next 60 frames cover 60 x 10/60 = 10 units.
        // Braking and DropStays are set for that stretch to show that they do not slow this train.
        var p = t.Rig.CarManagers[0].Position;
        GameplayManager.Braking = true;
        Manager.DropStays = true;
        t.Host.Step(60);
        Assert.Equal(10f, t.Train.Speed);
        Assert.Equal(p + 10f, t.Rig.CarManagers[0].Position, 2);
        // Only the player's train publishes its speed.
        Assert.Equal(3f, TrainManager.speedcheck);

        GameplayManager.TimesUp = true;
        t.Host.Step();
        Assert.Equal(0f, t.Train.Speed);
        // Clearing the flag restores 10 in a single frame, with no ramp as for the player's train.
        GameplayManager.TimesUp = false;
        t.Host.Step();
        Assert.Equal(10f, t.Train.Speed);
        GameplayManager.Engine_off = true;
        t.Host.Step();
        Assert.Equal(0f, t.Train.Speed);
    }
}
