/*
 * Drains fuel and health from the published speed, shows that speed, and schedules the mission's
 * end. Each ending waits for its flag or gauge, raises a latch or moves the gauge so that it fires
 * once, and leaves the result to a delayed call. Running out of health or hitting a barrier leads
 * to the revive panel, while the final barrier goes straight to LevelFailMethod.
 */
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>Frame steps 21 to 30: fuel, over-speed, speed text, and the ways a mission ends.</summary>
public sealed partial class GameplayManager
{
    private int shownSpeed = int.MinValue;

    private void EmptyTank()
    {
        if (Fuel.FillAmount <= 0f && !FuelOnce)
        {
            FuelPanel.SetActive(true);
            Time.TimeScale = 0f;
            // Keeps the panel from reopening on each frame while the tank is empty; scene start
            // and the Adfuel refill lower it.
            FuelOnce = true;
        }
    }

    /// <summary>Fuel per frame by speed band; standing still and exactly 2 use none.</summary>
    private void FuelUse()
    {
        if (fuelstop)
        {
            return;
        }
        // Taken per call and not scaled by frame time: at the top rate of 0.0001 a full tank lasts
        // about 10,000 frames.
        Fuel.FillAmount -= FuelRate(V);
    }

    /// <summary>
    /// Arms are tried from the top, so exactly 8 falls into the 0.00008 band, and a negative speed
    /// uses nothing.
    /// </summary>
    internal static float FuelRate(float v) => v switch
    {
        > 8f => 0.0001f,
        > 2f => 0.00008f,
        > 0f and < 2f => 0.00002f,
        _ => 0f,
    };

    private void OverSpeed()
    {
        var over = Manager.speedslow && V > 15f;
        SpeedWarning.SetActive(over);
        HealthObj.SetActive(over);
        if (over)
        {
            // Full health lasts about 667 frames over the limit, which the display shows as 150.
            Health.FillAmount -= 0.0015f;
        }
    }

    /// <summary>Display speed: ten times the published speed, rounded half to even, and a space.</summary>
    private void SpeedTextStep()
    {
        // For example, 12.34 shows as 123, and a tie such as 2.5 becomes 2 while 3.5 becomes 4.
        var display = (int)MathF.Round(V * 10f, MidpointRounding.ToEven);
        if (display != shownSpeed)
        {
            shownSpeed = display;
            SpeedText.Text = HudText.WithSpace(display);
        }
    }

    private void HealthOut()
    {
        if (Health.FillAmount <= 0f)
        {
            Invoke(RevivePanelOn, 1f);
            // Lifted off zero so the next frame does not schedule the panel again, yet still below
            // the 0.1 at which ReviveCountdownAdvance fills the bar.
            Health.FillAmount = 0.00001f;
            Services.Prefs.SetInt(PrefKeys.TimeBased, 2);
        }
    }

    private void BarrierFailure()
    {
        // The latch is shared with FinalBarrierFailure, so whichever barrier failure comes first
        // blocks the other.
        if (!Manager.failed || once)
        {
            return;
        }
        Fire?.SetActive(true);
        once = true;
        Debug.Log("Revive panel on");
        Invoke(RevivePanelOn, 1f);
        Motion.Speed = 0f;
        HideTurnHints();
        Services.Analytics.LogEvent("G_001_BarrierHitFailed");
    }

    private void FinalBarrierFailure()
    {
        if (Manager.laevelfailedNR && !once)
        {
            Invoke(LevelFailMethod, 1f);
            Fire?.SetActive(true);
            once = true;
        }
    }

    private void FuelFailure()
    {
        // Reacts to levelfail, not to the gauge; once1 limits the call and the log entry to one.
        if (!levelfail || once1)
        {
            return;
        }
        Invoke(LevelFailMethod, 1f);
        Debug.Log("yahan?");
        HideTurnHints();
        once1 = true;
        Services.Analytics.LogEvent("G_002_FuelBaseFailed");
    }

    private void Finish()
    {
        if (!Manager.complete || once2)
        {
            return;
        }
        once2 = true;
        Invoke(completeCall, 1f);
        Motion.Speed = 0f;
        // From here on MuteOnOutcome silences the sounds, before the delayed completion call
        // arrives.
        levelcomplete = true;
        Manager.complete = false;
    }

    /// <summary>The engine can only be switched off while the train stands still.</summary>
    private void EngineStopButton()
    {
        if (!Engine_Start)
        {
            return;
        }
        // Exactly zero shows the button and a positive speed hides it; a negative speed leaves it
        // unchanged.
        if (V == 0f)
        {
            EngineOff.SetActive(true);
        }
        else if (V > 0f)
        {
            EngineOff.SetActive(false);
        }
    }
}
