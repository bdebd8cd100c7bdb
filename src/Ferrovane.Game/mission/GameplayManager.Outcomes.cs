using Ferrovane.Engine.Core;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>The complete, fail and pause panels.</summary>
public sealed partial class GameplayManager
{
    /// <summary>Pays the completion bonus and the mission's earnings, and records the mission as done.</summary>
    public void LevelCompleteMethod()
    {
        var missions = MissionIdentity.Playing(Host.Scene.BuildIndex);
        WriteCompletion(missions);
        Time.TimeScale = 0f;
        MissionAds.OnshowAdaptiveBannerTop();
        MissionAds.OnshowAdaptiveBannerBottom();
        MissionAds.Onlevelcomplete();
        CompletePanel.SetActive(true);
        RecordTextComplete.Text = Record is { } r ? MissionRecords.Text(r) : "";
        SetSoundVolumes(0f);
        foreach (var mission in missions)
        {
            Services.Analytics.LogEvent(mission.CompletionEvent);
            if (mission.Number == 16)
            {
                Debug.Log("Level 16 set ");
            }
        }
    }

    /// <summary>
    /// Every write a completion makes, together: the bonus and the earnings paid into the cash, the
    /// completion key (which unlocks the next mission) and the records this run beat.
    /// </summary>
    private void WriteCompletion(List<MissionInfo> missions)
    {
        var prefs = Services.Prefs;
        prefs.AddInt(PrefKeys.PrizeMoneyCompleted, 75);
        var earnings = prefs.GetInt(PrefKeys.PrizeMoneyCompleted);
        prefs.AddInt(PrefKeys.PrizeMoney, earnings);
        foreach (var mission in missions)
        {
            prefs.SetInt(mission.CompletionKey, 1);
            Record = records.Offer(mission.CompletionKey, elapsedMs, earnings);
        }
    }

    public void LevelFailMethod()
    {
        TimesOver.SetActive(false);
        Time.TimeScale = 0f;
        HideTurnHints();
        SetSoundVolumes(0f);
        MissionAds.OnshowAdaptiveBannerTop();
        MissionAds.OnshowAdaptiveBannerBottom();
        MissionAds.OnlevelFail();
        FailPanel.SetActive(true);
        FailReasonText.Text = FailureCause.Text(FailCause);
        foreach (var mission in MissionIdentity.Playing(Host.Scene.BuildIndex))
        {
            Services.Analytics.LogEvent(mission.FailureEvent);
        }
    }

    /// <summary>The HUD's pause button: the game freezes and uses no fuel.</summary>
    public void LevelPasueMethod()
    {
        Pause();
        MissionAds.OnshowAdaptiveBannerTop();
        MissionAds.OnshowAdaptiveBannerBottom();
        MissionAds.Onlevelpause();
    }

    /// <summary>A pause the player did not ask for (the window lost focus): the same panel, but no advert.</summary>
    public void PauseWithoutAdvert() => Pause();

    private void Pause()
    {
        SetSpeedSlider(0f);
        Time.TimeScale = 0f;
        fuelstop = true;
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
        SetSoundVolumes(SoundsOff ? 0f : 1f);
        fuelstop = false;
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
    }
}
