/*
 * Checks how TrainSpeedRule.Step turns one frame's speed into the next under the mission flags.
 * The flags are static, so Rule() resets them before handing out a rule and a slider at 10. A test
 * has to set its flags after that call, or the reset would wipe them.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

public class TrainSpeedRuleTests
{
    private static (TrainSpeedRule Rule, Slider Slider) Rule()
    {
        MissionFlags.Reset();
        TrackFlags.Reset();
        var slider = new Slider { Min = 0f, Max = 20f, Value = 10f };
        return (new TrainSpeedRule(new GameTime(), new ListLog()), slider);
    }

    [Theory]
    [InlineData("failed", 0f, 0f)]
    [InlineData("times up", 0f, 0f)]
    [InlineData("engine off", 0f, 0f)]
    [InlineData("final stop", 9.8333f, 9.8333f)]
    [InlineData("nothing", 10f, 10f)]
    public void One_frame_of_the_player_train_at_10_with_the_slider_at_10(string flag, float speed, float slider)
    {
        var (rule, s) = Rule();
        switch (flag)
        {
            case "failed": Manager.failed = true; break;
            case "times up": GameplayManager.TimesUp = true; break;
            case "engine off": GameplayManager.Engine_off = true; break;
            case "final stop": Manager.completes = true; break;
        }
        // The new speed is the return value, while the slider is changed in place: the final stop
        // takes about 0.1667 off both, from 10 to 9.8333.
        var v = rule.Step(10f, s, isPlayer: true, isActive: true);
        Assert.Equal(speed, v, 3);
        Assert.Equal(slider, s.Value, 3);
    }

    [Fact]
    public void Holding_the_brake_from_10_stands_the_train_after_150_frames()
    {
        var (rule, s) = Rule();
        GameplayManager.Braking = true;
        var v = 10f;
        var frames = 0;
        // The cap of 1000 makes a train that keeps moving fail the count below instead of hanging
        // the run.
        while (v > 0f && frames < 1000)
        {
            v = rule.Step(v, s, isPlayer: true, isActive: true);
            frames++;
        }
        Assert.Equal(150, frames);
    }

    [Theory]
    [InlineData(false, true, 10f)]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 0f)]
    public void Other_trains_run_at_10_once_active_and_an_inactive_player_train_stands(bool isPlayer, bool isActive, float speed)
    {
        var (rule, _) = Rule();
        // Going in at 5 shows that the speed is set outright, to 10 or 0, and not carried over; no
        // slider is needed here.
        Assert.Equal(speed, rule.Step(5f, null, isPlayer, isActive));
    }
}
