/*
 * Ends or suspends a mission by freezing game time, muting the sounds and showing a panel with
 * adverts. Completion also pays the player and records the mission, while failure logs its events.
 * Resume undoes a pause; after a failure, the revive and restart methods set time running again.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>The complete, fail and pause panels.</summary>
public sealed partial class GameplayManager
{
    /// <summary>Pays the completion bonus and the mission's earnings, and records the mission as done.</summary>
    public void LevelCompleteMethod()
    {
        var prefs = Services.Prefs;
        // The bonus goes in first so that the transfer includes it: earnings of 300 become 375,
        // and 375 is added to PrizeMoney. The earnings are not cleared here, so a second call
        // would pay them again.
        prefs.AddInt(PrefKeys.PrizeMoneyCompleted, 75);
        prefs.AddInt(PrefKeys.PrizeMoney, prefs.GetInt(PrefKeys.PrizeMoneyCompleted));
        Time.TimeScale = 0f;
        MissionAds.OnshowAdaptiveBannerTop();
        MissionAds.OnshowAdaptiveBannerBottom();
        MissionAds.Onlevelcomplete();
        CompletePanel.SetActive(true);
        SetSoundVolumes(0f);
        foreach (var mission in MissionIdentity.Playing(Host.Scene.BuildIndex))
        {
            prefs.SetInt(mission.CompletionKey, 1);
            Services.Analytics.LogEvent(mission.CompletionEvent);
            if (mission.Number == 16)
            {
                Debug.Log("Level 16 set ");
            }
        }
    }

    /// <summary>
    /// ReviveNo schedules this half a second ahead, and a granted revive cancels that pending call.
    /// </summary>
    public void LevelFailMethod()
    {
        // The time-out notice would otherwise stay up along with the fail panel.
        TimesOver.SetActive(false);
        Time.TimeScale = 0f;
        HideTurnHints();
        SetSoundVolumes(0f);
        MissionAds.OnshowAdaptiveBannerTop();
        MissionAds.OnshowAdaptiveBannerBottom();
        MissionAds.OnlevelFail();
        FailPanel.SetActive(true);
        foreach (var mission in MissionIdentity.Playing(Host.Scene.BuildIndex))
        {
            Services.Analytics.LogEvent(mission.FailureEvent);
        }
    }

    /// <summary>The HUD's pause button: the game freezes and uses no fuel.</summary>
    public void LevelPasueMethod()
    {
        SetSpeedSlider(0f);
        Time.TimeScale = 0f;
        fuelstop = true;
        MissionAds.OnshowAdaptiveBannerTop();
        MissionAds.OnshowAdaptiveBannerBottom();
        MissionAds.Onlevelpause();
        PausePanel.SetActive(true);
        SetSoundVolumes(0f);
        levelpause = true;
    }

    /// <summary>Leaves the slider at 0, so the train slows until the player raises it.</summary>
    public void Resume()
    {
        Host.Audio.Paused = false;
        levelpause = false;
        Time.TimeScale = 1f;
        PausePanel.SetActive(false);
        // Full volume returns only if SoundsOff is false, so resuming does not override that
        // setting.
        SetSoundVolumes(SoundsOff ? 0f : 1f);
        fuelstop = false;
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
    }
}
