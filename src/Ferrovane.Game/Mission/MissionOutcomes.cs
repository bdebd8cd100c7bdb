using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>The panels that show what a mission came to.</summary>
public sealed record OutcomePanels(GameObject Complete, GameObject Fail, GameObject Pause, GameObject Revive, GameObject TimesOver, Label FailReason, Label Records);

/// <summary>
/// How a mission ends: the failures and the finish the track and the gauges start, the complete and fail
/// panels with what they pay and record, and the pause. One outcome per mission (<see cref="OutcomeLatch"/>).
/// </summary>
public sealed class MissionOutcomes
{
    private readonly IPreferences prefs;
    private readonly IAnalytics analytics;
    private readonly IDebugLog log;
    private readonly GameTime time;
    private readonly AudioSystem audio;
    private readonly Func<int> sceneIndex;
    private readonly MissionTrain train;
    private readonly MissionSounds sounds;
    private readonly HudControls hud;
    private readonly OutcomeLatch outcomes;
    private readonly MissionFailure failure;
    private readonly FailureCause causes;
    private readonly MissionRecords records;
    private readonly OutcomePanels panels;
    private readonly Func<GameObject?> fire;
    private readonly MissionCalls calls;
    private int elapsedMs;

    public MissionOutcomes(IPreferences prefs, IAnalytics analytics, IDebugLog log, GameTime time, AudioSystem audio, Func<int> sceneIndex,
        MissionTrain train, MissionSounds sounds, HudControls hud, OutcomeLatch outcomes, MissionFailure failure, FailureCause causes,
        OutcomePanels panels, Func<GameObject?> fire, MissionCalls calls)
    {
        this.prefs = prefs;
        this.analytics = analytics;
        this.log = log;
        this.time = time;
        this.audio = audio;
        this.sceneIndex = sceneIndex;
        this.train = train;
        this.sounds = sounds;
        this.hud = hud;
        this.outcomes = outcomes;
        this.failure = failure;
        this.causes = causes;
        records = new MissionRecords(prefs);
        this.panels = panels;
        this.fire = fire;
        this.calls = calls;
    }

    /// <summary>The records as this mission's completion left them; null until it completes (or when it is not identified).</summary>
    public MissionRecord? Record { get; private set; }

    public FailCause Cause(float health) => causes.Of(health);

    public void AtStart()
    {
        panels.FailReason.Text = "";
        panels.Records.Text = "";
    }

    /// <summary>A barrier the train can be revived from: fire, and the revive offer a second later.</summary>
    public void BarrierFailure()
    {
        if (!Manager.failed || GameplayManager.once || failure.Finishing)
        {
            return;
        }
        fire()?.SetActive(true);
        GameplayManager.once = true;
        log.Log("Revive panel on");
        calls.RevivePanelLater();
        train.Motion.Speed = 0f;
        hud.HideTurnHints();
        analytics.LogEvent("G_001_BarrierHitFailed");
    }

    /// <summary>Buffer stops: fire, and the mission fails a second later.</summary>
    public void FinalBarrierFailure()
    {
        if (Manager.laevelfailedNR && !GameplayManager.once && !failure.Finishing)
        {
            failure.Schedule(1f);
            fire()?.SetActive(true);
            GameplayManager.once = true;
        }
    }

    public void FuelFailure()
    {
        if (!GameplayManager.levelfail || GameplayManager.once1 || failure.Finishing)
        {
            return;
        }
        failure.Schedule(1f);
        log.Log("yahan?");
        hud.HideTurnHints();
        GameplayManager.once1 = true;
        analytics.LogEvent("G_002_FuelBaseFailed");
    }

    /// <summary>
    /// The train stands in the final station: the completion a second later, unless a failure came first.
    /// A train whose health has run out cannot win on its own: while the revive offer runs the finish waits
    /// for its answer (a revive completes the mission, a refusal or the end of the countdown fails it).
    /// </summary>
    public void Finish(float secondsUsed, bool healthOut)
    {
        if (!Manager.complete || healthOut || GameplayManager.once2 || !outcomes.TryDecide(OutcomeKind.Complete))
        {
            return;
        }
        GameplayManager.once2 = true;
        calls.CompleteLater();
        train.Motion.Speed = 0f;
        GameplayManager.levelcomplete = true;
        Manager.complete = false;
        // A revive offer on its way would open over the complete panel.
        calls.CancelRevivePanel();
        panels.Revive.SetActive(false);
        elapsedMs = (int)MathF.Round(secondsUsed * 1000f);
    }

    public void Complete()
    {
        var missions = MissionIdentity.Playing(sceneIndex());
        prefs.Batch(() => WriteCompletion(missions));
        time.TimeScale = 0f;
        MissionAds.OnshowAdaptiveBannerTop();
        MissionAds.OnshowAdaptiveBannerBottom();
        MissionAds.Onlevelcomplete();
        panels.Complete.SetActive(true);
        panels.Records.Text = Record is { } r ? MissionRecords.Text(r) : "";
        sounds.SetVolumes(0f);
        foreach (var mission in missions)
        {
            analytics.LogEvent(mission.CompletionEvent);
            if (mission.Number == 16)
            {
                log.Log("Level 16 set ");
            }
        }
    }

    /// <summary>
    /// Every write a completion makes, as one unit of the store: the bonus and the earnings paid into the
    /// cash, the completion key (which unlocks the next mission) and the records this run beat. A game
    /// stopped part-way never keeps the cash without the unlock, or the unlock without the cash.
    /// </summary>
    private void WriteCompletion(List<MissionInfo> missions)
    {
        prefs.AddInt(PrefKeys.PrizeMoneyCompleted, 75);
        var earnings = prefs.GetInt(PrefKeys.PrizeMoneyCompleted);
        prefs.AddInt(PrefKeys.PrizeMoney, earnings);
        foreach (var mission in missions)
        {
            prefs.SetInt(mission.CompletionKey, 1);
            Record = records.Offer(mission.CompletionKey, elapsedMs, earnings);
        }
    }

    public void Fail(float health)
    {
        panels.TimesOver.SetActive(false);
        time.TimeScale = 0f;
        hud.HideTurnHints();
        sounds.SetVolumes(0f);
        MissionAds.OnshowAdaptiveBannerTop();
        MissionAds.OnshowAdaptiveBannerBottom();
        MissionAds.OnlevelFail();
        panels.Fail.SetActive(true);
        panels.FailReason.Text = FailureCause.Text(causes.Of(health));
        foreach (var mission in MissionIdentity.Playing(sceneIndex()))
        {
            analytics.LogEvent(mission.FailureEvent);
        }
    }

    /// <summary>The game freezes; the pause button adds its adverts, a pause the player did not ask for shows none.</summary>
    public void Pause(bool withAdverts)
    {
        train.SetSlider(0f);
        time.TimeScale = 0f;
        if (withAdverts)
        {
            MissionAds.OnshowAdaptiveBannerTop();
            MissionAds.OnshowAdaptiveBannerBottom();
            MissionAds.Onlevelpause();
        }
        panels.Pause.SetActive(true);
        sounds.SetVolumes(0f);
        GameplayManager.levelpause = true;
    }

    /// <summary>Leaves the slider at 0, so the train slows until the player raises it.</summary>
    public void Resume()
    {
        audio.Paused = false;
        GameplayManager.levelpause = false;
        time.TimeScale = 1f;
        panels.Pause.SetActive(false);
        sounds.Restore();
        MissionAds.HideAdaptiveBanner();
        MissionAds.HideAdaptiveBanner1();
    }
}
