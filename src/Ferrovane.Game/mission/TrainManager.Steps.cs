using Ferrovane.Engine.Core;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>The frame steps of the train's speed, in the order the frame runs them.</summary>
public sealed partial class TrainManager
{
    /// <summary>What the slider asks for; a train without a slider reads as a slider at rest (0).</summary>
    private float SliderValue => SpeedSlider?.Value ?? 0f;

    private void SetSlider(float value)
    {
        if (SpeedSlider != null)
        {
            SpeedSlider.Value = value;
        }
    }

    /// <summary>Braking to a standstill at the drop-off point until the passengers are off.</summary>
    private void DropOffStop()
    {
        if (Manager.DropStays && !Manager.DropStay)
        {
            SlowToStop();
            Debug.Log("Speed decreasing");
        }
    }

    /// <summary>Braking to a standstill at the final station; the flag stays up for the rest of the mission.</summary>
    private void FinalStop()
    {
        if (Manager.completes)
        {
            SlowToStop();
        }
    }

    private void SlowToStop()
    {
        Speed = MathUtil.Lerp(Speed, 0f, Time.DeltaTime);
        SetSlider(Speed);
        if (Speed < 1f)
        {
            Speed = 0f;
        }
    }

    private void Failure()
    {
        if (Manager.failed)
        {
            SetSlider(0f);
            Speed = 0f;
        }
    }

    /// <summary>The brake drags the slider down and pulls the speed towards it; below 1 the train stands.</summary>
    private void Brake()
    {
        if (!GameplayManager.Braking)
        {
            return;
        }
        var target = 0f;
        if (SpeedSlider != null)
        {
            SpeedSlider.Value -= BrakeStep;
            target = SpeedSlider.Value;
        }
        var s = MathUtil.Lerp(Speed, target, Time.DeltaTime);
        Speed = s < 1f ? 0f : s;
    }

    private void Drive()
    {
        if (!IsPlayer)
        {
            Speed = IsActive ? OtherTrainSpeed : 0f;
        }
        else if (!IsActive)
        {
            Speed = 0f;
        }
        else if (!GameplayManager.Braking && !GameplayManager.TimesUp)
        {
            // Time constant of about 5 s towards the slider.
            Speed = MathUtil.Lerp(Speed, SliderValue, Time.DeltaTime / 5f);
        }
    }

    private void HoldStill(bool flag)
    {
        if (flag)
        {
            Speed = 0f;
            SetSlider(0f);
        }
    }
}
