/*
 * Applies revive and fuel signals, travel direction, engine volume and HUD visibility to the scene
 * in small steps. The steps return nothing to each other and communicate through stored
 * preferences, static flags and gauge fill amounts. ReviveCountdownAdvance fills ReviveImg and
 * ReviveCountdownEnd acts once it is nearly full, so the two work as a pair.
 */
using Ferrovane.Game.Flow;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>Frame steps 1 to 10: car layout, revives, direction, engine sound, revive countdown, HUD, fuel refill.</summary>
public sealed partial class GameplayManager
{
    private void SetCarLayout()
    {
        var m = Motion;
        m.CarGap = 3.8f;
        m.CarSize = 3.0f;
        m.AxisDistance = 0.2f;
        m.Limit = 0.2f;
    }

    private void ReviveByVideoCheck()
    {
        if (Services.Prefs.GetInt(PrefKeys.ReviveHit) == 2)
        {
            ReviveByVideo();
        }
    }

    /// <summary>
    /// Revive is a single stored value: Start writes 0, 2 is handled here and 3 by
    /// ReviveOfferClosedCheck.
    /// </summary>
    private void ReviveGrantCheck()
    {
        if (Services.Prefs.GetInt(PrefKeys.Revive) == 2)
        {
            ReviveGranted();
        }
    }

    /// <summary>Missions 21 to 40 (slot flags 6 to 10) run towards the start of the spline.</summary>
    private void SetTravelDirection()
    {
        var backwards = Levels1.Level06 || Levels1.Level07 || Levels1.Level08 || Levels1.Level09 || Levels1.Level10;
        SetCarDirection(backwards ? -1 : 1);
    }

    private void EngineSoundVolume() => TrainSound.Volume = Motion.Speed == 0f || SoundsOff ? 0f : 1f;

    /// <summary>Counts per frame, not in game time, so it runs on while the game is paused.</summary>
    private void ReviveCountdownAdvance()
    {
        if (TimerUpbool || Health.FillAmount <= 0.1f || Manager.failed)
        {
            // From empty, 0.002 a call reaches the 0.95 limit of ReviveCountdownEnd after about
            // 475 frames, some 8 seconds at 60 frames a second.
            ReviveImg.FillAmount += 0.002f;
        }
    }

    private void ReviveCountdownEnd()
    {
        if (ReviveImg.FillAmount < 0.95f)
        {
            return;
        }
        TimerUpbool = false;
        RevivePanel.SetActive(false);
        // The bar is not emptied here, so this body can run on many frames; oncefail, shared with
        // TimeOut, keeps the failure from being scheduled twice.
        if (!oncefail)
        {
            Invoke(LevelFailMethod, 0.5f);
            Debug.Log("yahan?");
            oncefail = true;
        }
        // Just above zero, because HealthOut would schedule the revive panel again at zero or
        // less.
        Health.FillAmount = 0.0000001f;
        SetSpeedSlider(0f);
    }

    private void ReviveOfferClosedCheck()
    {
        if (Services.Prefs.GetInt(PrefKeys.Revive) == 3)
        {
            ReviveOfferClosed();
        }
    }

    private void HudVisibility()
    {
        if (!TutorialDone)
        {
            return;
        }
        var controls = HudControls();
        // With the engine running all nine controls are shown; otherwise the first eight are
        // hidden and Timerbox keeps its state.
        var count = Engine_Start ? controls.Length : controls.Length - 1;
        for (var i = 0; i < count; i++)
        {
            controls[i].SetActive(Engine_Start);
        }
    }

    private void FuelRefill()
    {
        if (Services.Prefs.GetInt(PrefKeys.Adfuel) == 2)
        {
            Fuel.FillAmount = 0.6f;
            Services.Prefs.SetInt(PrefKeys.Adfuel, 0);
            FuelPanel.SetActive(false);
            Time.TimeScale = 1f;
            FuelOnce = false;
        }
        if (VideoCompleted)
        {
            Fuel.FillAmount = 0.6f;
            Time.TimeScale = 1f;
            FuelPanel.SetActive(false);
            VideoCompleted = false;
        }
    }
}
