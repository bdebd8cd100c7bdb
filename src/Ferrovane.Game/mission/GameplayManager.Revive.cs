using Ferrovane.Engine.Core;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>The revive offer, its buttons, and the two kinds of revive.</summary>
public sealed partial class GameplayManager
{
    /// <summary>The countdown restarts from empty now that the panel is visible.</summary>
    public void RevivePanelOn()
    {
        ReviveImg.FillAmount = 0f;
        RevivePanel.SetActive(true);
        SetSpeedSlider(0f);
    }

    public void RevivePanelMethod() => RevivePanel.SetActive(true);

    /// <summary>Asks for a revive video; the panel stays open and the countdown runs on until the reward comes.</summary>
    public void ReviveYes()
    {
        Services.Prefs.SetInt(PrefKeys.ReviveHit, 1);
        MissionAds.OnShowRewardedvideo();
    }

    public void ReviveNo()
    {
        RevivePanel.SetActive(false);
        Invoke(LevelFailMethod, 0.5f);
        Debug.Log("yahan?");
        Manager.failed = false;
    }

    /// <summary>Grants a revive without a video (picked up by the next frame step).</summary>
    public void resets()
    {
        Services.Prefs.SetInt(PrefKeys.Revive, 2);
        RevivePanel.SetActive(false);
    }

    /// <summary>Closes the fail panel and puts the train 60 units back along the track.</summary>
    public void Revive_Train()
    {
        MoveCars(-60f, useCache: false);
        Fire?.SetActive(false);
        FailPanel.SetActive(false);
        Time.TimeScale = 1f;
        levelfail = false;
        Manager.failed = false;
        Motion.Enabled = true;
    }

    /// <summary>"ReviveHit" = 2: the train moves 100 units towards the spline's end and drives on; the offer is not re-armed.</summary>
    private void ReviveByVideo()
    {
        MoveCars(100f, useCache: true);
        RevivePanel.SetActive(false);
        Fire?.SetActive(false);
        FailPanel.SetActive(false);
        Time.TimeScale = 1f;
        levelfail = false;
        Manager.failed = false;
        Motion.Enabled = true;
        ReviveImg.FillAmount = 0f;
        Services.Prefs.SetInt(PrefKeys.ReviveHit, 0);
        Host.Audio.Paused = false;
    }

    /// <summary>"Revive" = 2: the train stays where it is with half its health, and the offer is re-armed.</summary>
    private void ReviveGranted()
    {
        RevivePanel.SetActive(false);
        Services.Prefs.SetInt(PrefKeys.Revive, 0);
        FailPanel.SetActive(false);
        once = false;
        Health.FillAmount = 0.5f;
        levelfail = false;
        levelcomplete = false;
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
        Motion.Enabled = true;
        Time.TimeScale = 1f;
        Fire?.SetActive(false);
        Manager.failed = false;
        CancelInvoke(LevelFailMethod);
        ReviveImg.FillAmount = 0f;
    }

    /// <summary>"Revive" = 3: the video failed; the countdown goes on unseen.</summary>
    private void ReviveOfferClosed()
    {
        RevivePanel.SetActive(false);
        Services.Prefs.SetInt(PrefKeys.Revive, 0);
    }

    /// <summary>Moves each car by a spline distance; a car's axles move with its body, so the car stays whole.</summary>
    private void MoveCars(float delta, bool useCache)
    {
        foreach (var f in CarFollowers)
        {
            if (f == null)
            {
                continue;
            }
            var car = f.GameObject.GetComponentInParent<TrainCarManager>();
            if (car != null && car.Waggon == f)
            {
                car.Position = f.AbsolutePosition + delta;
            }
            else
            {
                f.AbsolutePosition += delta;
            }
            if (useCache)
            {
                f.UsePositionCache = true;
            }
        }
    }
}
