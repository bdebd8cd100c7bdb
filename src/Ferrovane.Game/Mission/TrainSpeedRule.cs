using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>
/// A train's speed for one frame, in the fixed order of its rules: the automatic stops at the drop-off
/// and the final station, a failure, the brake, driving (the slider for the player's train, a fixed
/// speed for others), and standing still on a time-out or with the engine off.
/// </summary>
public sealed class TrainSpeedRule
{
    private readonly GameTime time;
    private readonly IDebugLog log;

    public TrainSpeedRule(GameTime time, IDebugLog log)
    {
        this.time = time;
        this.log = log;
    }

    /// <summary>The speed after this frame; the slider (when there is one) follows the stops and the brake.</summary>
    public float Step(float speed, Slider? slider, bool isPlayer, bool isActive)
    {
        if (Manager.DropStays && !Manager.DropStay)
        {
            speed = SlowToStop(speed, slider);
            log.Log("Speed decreasing");
        }
        if (Manager.completes)
        {
            // The flag stays up for the rest of the mission, so the train stays stopped.
            speed = SlowToStop(speed, slider);
        }
        if (Manager.failed)
        {
            Set(slider, 0f);
            speed = 0f;
        }
        speed = Brake(speed, slider);
        speed = Drive(speed, slider, isPlayer, isActive);
        speed = HoldStill(GameplayManager.TimesUp, speed, slider);
        return HoldStill(GameplayManager.Engine_off, speed, slider);
    }

    private float SlowToStop(float speed, Slider? slider)
    {
        speed = MathUtil.Lerp(speed, 0f, time.DeltaTime);
        Set(slider, speed);
        return speed < 1f ? 0f : speed;
    }

    /// <summary>The brake drags the slider down and pulls the speed towards it; below 1 the train stands.</summary>
    private float Brake(float speed, Slider? slider)
    {
        if (!GameplayManager.Braking)
        {
            return speed;
        }
        var target = 0f;
        if (slider != null)
        {
            slider.Value -= TrainManager.BrakeStep;
            target = slider.Value;
        }
        var s = MathUtil.Lerp(speed, target, time.DeltaTime);
        return s < 1f ? 0f : s;
    }

    private float Drive(float speed, Slider? slider, bool isPlayer, bool isActive)
    {
        if (!isPlayer)
        {
            return isActive ? TrainManager.OtherTrainSpeed : 0f;
        }
        if (!isActive)
        {
            return 0f;
        }
        if (GameplayManager.Braking || GameplayManager.TimesUp)
        {
            return speed;
        }
        // Time constant of about 5 s towards the slider; a train without a slider reads as one at rest (0).
        return MathUtil.Lerp(speed, slider?.Value ?? 0f, time.DeltaTime / 5f);
    }

    private static float HoldStill(bool flag, float speed, Slider? slider)
    {
        if (!flag)
        {
            return speed;
        }
        Set(slider, 0f);
        return 0f;
    }

    private static void Set(Slider? slider, float value)
    {
        if (slider != null)
        {
            slider.Value = value;
        }
    }
}
