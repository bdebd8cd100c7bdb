/*
 * Puts a mission scene into its starting state: clears flags and stored values, hides panels,
 * stops the train's sounds and switches to the intro camera. Start runs the resets as a chain,
 * through StartFlagsAndPanels into StartEngineAndCameras, and builds the texts last. Many of the
 * flags are static and outlive a scene, so they must be cleared here before the frame steps read
 * them. HudControls is shared with those steps.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>Scene start: every mission begins at a station, engine off, intro camera for 3 s.</summary>
public sealed partial class GameplayManager
{
    /// <summary>
    /// Filled by the first HudControls call and then reused, so a control assigned to its field
    /// later is not picked up.
    /// </summary>
    private GameObject[]? hudControls;

    public override void Start()
    {
        Host.Audio.Paused = false;
        FuelOnce = oncefail = false;
        Services.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, 0);
        fuelstop = false;
        ReviveImg.FillAmount = 0f;
        Services.Prefs.SetInt(PrefKeys.Revive, 0);
        SetCarDirection(1);
        LoadingPanel.SetActive(false);
        MissionAds.RequestInterstitialthreePanel();
        TimerUpbool = false;
        ReviveImg.FillAmount = 0f;
        RevivePanel.SetActive(false);
        Host.KeepAwake = true;
        HideHudBeforeFirstDrive();
        StartFlagsAndPanels();
        PrepareTexts();
    }

    /// <summary>The clock and speed texts this mission can show, built now rather than while the train is driving.</summary>
    private void PrepareTexts()
    {
        MissionClock.Prepare(timer);
        CashText.Prepare();
        // The display shows ten times the speed: a slider maximum of 20 gives 200, and the margin
        // of 10 makes 210.
        HudText.Prepare((int)MathF.Ceiling((Motion.SpeedSlider?.Max ?? 20f) * 10f) + 10);
    }

    /// <summary>
    /// Must run before StartEngineAndCameras lowers start, because the test needs the value that
    /// flag held before this scene. If a drive had already begun, the HUD is left as it is.
    /// </summary>
    private void HideHudBeforeFirstDrive()
    {
        if (start || !TutorialDone)
        {
            return;
        }
        foreach (var go in HudControls())
        {
            go.SetActive(false);
        }
    }

    /// <summary>The nine HUD controls in their fixed order; Timerbox is last.</summary>
    private GameObject[] HudControls() =>
        hudControls ??= new[] { Brake, SpeedSlider, TurnSlider, Cambtn, Hornbtn, Speedbox, Healthbar, Fuelbar, Timerbox };

    private void StartFlagsAndPanels()
    {
        Services.Prefs.SetInt(PrefKeys.Adfuel, 0);
        VideoCompleted = false;
        FuelPanel.SetActive(false);
        Manager.complete = false;
        Manager.failed = false;
        Time.TimeScale = 1f;
        HideTurnHints();
        BrakeSound.Stop();
        Stationsoundonce = false;
        TrainSound.Stop();
        StationSound.Play();
        TimesUp = Braking = false;
        dropMsg.SetActive(false);
        Fire = FindWithTag("Fire") ?? Fire;
        Motion.Enabled = false;
        HealthObj.SetActive(false);
        StartEngineAndCameras();
    }

    private void StartEngineAndCameras()
    {
        Engine_off = Engine_Start = false;
        EngineOn.SetActive(true);
        EngineOff.SetActive(false);
        Canvas.SetActive(false);
        SpeedReward.SetActive(false);
        start = false;
        SpeedWarning.SetActive(false);
        once = false;
        MainCam.SetActive(false);
        StartCam.SetActive(true);
        Invoke(MainCamOn, 3f);
        Fire?.SetActive(false);
        levelcomplete = levelfail = levelpause = false;
        CompletePanel.SetActive(false);
        FailPanel.SetActive(false);
        PausePanel.SetActive(false);
        TimesOver.SetActive(false);
        Fire?.SetActive(false);
        FuelPanel.SetActive(false);
        // These latches let each ending be scheduled once; left raised, they would block the
        // endings of this mission.
        once1 = once2 = false;
    }
}
