using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The revive offer: its countdown (counted per frame, so it runs on while the game is paused), its
/// buttons, and the two kinds of revive, by video (the train moves on) and without one (half health).
/// </summary>
public sealed class ReviveFlow
{
    private readonly IPreferences prefs;
    private readonly IDebugLog log;
    private readonly GameTime time;
    private readonly AudioSystem audio;
    private readonly MissionTrain train;
    private readonly Image health;
    private readonly Image ring;
    private readonly GameObject panel;
    private readonly GameObject failPanel;
    private readonly Func<GameObject?> fire;
    private readonly MissionFailure failure;
    private readonly Action cancelOffers;
    private readonly Func<RouteInfo?> route;

    /// <param name="cancelOffers">Cancels every pending <c>RevivePanelOn</c>.</param>
    /// <param name="route">The mission's route, whose barriers say where a revived train goes back on it.</param>
    public ReviveFlow(IPreferences prefs, IDebugLog log, GameTime time, AudioSystem audio, MissionTrain train,
        Image health, Image ring, GameObject panel, GameObject failPanel, Func<GameObject?> fire, MissionFailure failure, Action cancelOffers,
        Func<RouteInfo?> route)
    {
        this.route = route;
        this.cancelOffers = cancelOffers;
        this.prefs = prefs;
        this.log = log;
        this.time = time;
        this.audio = audio;
        this.train = train;
        this.health = health;
        this.ring = ring;
        this.panel = panel;
        this.failPanel = failPanel;
        this.fire = fire;
        this.failure = failure;
    }

    public void AtStart()
    {
        ring.FillAmount = 0f;
        prefs.SetInt(PrefKeys.Revive, RewardStates.None);
    }

    /// <summary>"ReviveHit" = 2 or "Revive" = 2: a revive was granted since the last frame.</summary>
    public void GrantChecks()
    {
        if (prefs.GetInt(PrefKeys.ReviveHit) == RewardStates.Granted)
        {
            ByVideo();
        }
        if (prefs.GetInt(PrefKeys.Revive) == RewardStates.Granted)
        {
            Granted();
        }
    }

    public void CountdownAdvance()
    {
        if (GameplayManager.TimerUpbool || health.FillAmount <= 0.1f || Manager.failed)
        {
            ring.FillAmount += 0.002f;
        }
    }

    /// <summary>While the ring stays full these effects repeat every frame; the failure is scheduled once.</summary>
    public void CountdownEnd()
    {
        if (ring.FillAmount < 0.95f)
        {
            return;
        }
        GameplayManager.TimerUpbool = false;
        panel.SetActive(false);
        if (!GameplayManager.oncefail && !failure.Finishing && failure.Schedule(0.5f))
        {
            log.Log("yahan?");
            GameplayManager.oncefail = true;
        }
        health.FillAmount = 0.0000001f;
        train.SetSlider(0f);
    }

    /// <summary>"Revive" = 3: the video failed; the countdown goes on unseen.</summary>
    public void OfferClosedCheck()
    {
        if (prefs.GetInt(PrefKeys.Revive) == RewardStates.Closed)
        {
            panel.SetActive(false);
            prefs.SetInt(PrefKeys.Revive, RewardStates.None);
        }
    }

    /// <summary>The countdown restarts from empty now that the panel is visible.</summary>
    public void PanelOn()
    {
        ring.FillAmount = 0f;
        panel.SetActive(true);
        train.SetSlider(0f);
    }

    public void PanelShow() => panel.SetActive(true);

    /// <summary>Asks for a revive video; the panel stays open and the countdown runs on until the reward comes.</summary>
    public void Yes()
    {
        prefs.SetInt(PrefKeys.ReviveHit, RewardStates.Pending);
        MissionAds.OnShowRewardedvideo();
    }

    public void No()
    {
        panel.SetActive(false);
        failure.Schedule(0.5f);
        log.Log("yahan?");
        Manager.failed = false;
    }

    /// <summary>Grants a revive without a video (picked up by the next frame step).</summary>
    public void Grant()
    {
        prefs.SetInt(PrefKeys.Revive, RewardStates.Granted);
        panel.SetActive(false);
    }

    /// <summary>Closes the fail panel and puts the train 60 units back along the track.</summary>
    public void TrainBack()
    {
        train.MoveCars(-60f, useCache: false);
        fire()?.SetActive(false);
        failPanel.SetActive(false);
        time.TimeScale = 1f;
        GameplayManager.levelfail = false;
        Manager.failed = false;
        train.Motion.Enabled = true;
    }

    /// <summary>
    /// The train drives on from where it may: after a barrier it is put back on its route, standing, before
    /// the junction it left the route at; after health ran out it stays where it stands (so a train
    /// revived in the final station completes there). The offer is not re-armed. When health had run out
    /// it gets half of it back, as a revive without a video gives.
    /// </summary>
    private void ByVideo()
    {
        if (health.FillAmount <= 0.1f)
        {
            health.FillAmount = 0.5f;
        }
        if (Manager.failed && !train.BackOnRoute(route()))
        {
            train.MoveCars(100f, useCache: true);
        }
        panel.SetActive(false);
        fire()?.SetActive(false);
        failPanel.SetActive(false);
        time.TimeScale = 1f;
        GameplayManager.levelfail = false;
        Manager.failed = false;
        train.Motion.Enabled = true;
        ring.FillAmount = 0f;
        prefs.SetInt(PrefKeys.ReviveHit, RewardStates.None);
        audio.Paused = false;
        // Health kept running out while the train sped on, each time asking for the offer again: those are answered now.
        cancelOffers();
    }

    /// <summary>The train stays where it is with half its health, and the offer is re-armed.</summary>
    private void Granted()
    {
        panel.SetActive(false);
        prefs.SetInt(PrefKeys.Revive, RewardStates.None);
        failPanel.SetActive(false);
        GameplayManager.once = false;
        health.FillAmount = 0.5f;
        GameplayManager.levelfail = false;
        GameplayManager.levelcomplete = false;
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
        train.Motion.Enabled = true;
        time.TimeScale = 1f;
        fire()?.SetActive(false);
        Manager.failed = false;
        failure.Cancel();
        ring.FillAmount = 0f;
        cancelOffers();
    }
}
