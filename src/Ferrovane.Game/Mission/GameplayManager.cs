using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services.Ads;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Ads;
using Ferrovane.Game.Flow;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The referee of a mission: shows the chosen train, prepares the HUD and the intro camera, then turns
/// the train's state and the track flags into gauges, texts, sounds, rewards and the mission's end.
/// The scene and the other components speak to it by its fields, flags and methods; each rule is a
/// class of its own, made when the controller is created, and this component runs them in order.
/// </summary>
public sealed class GameplayManager : Component
{
    // The mission flags are kept whole, numbered ones included: the rules name each of them.
    public static bool levelcomplete;
    public static bool levelfail;
    public static bool levelpause;
    public static bool once;
    public static bool once1;
    public static bool once2;
    public static bool start;
    public static bool Engine_Start;
    public static bool Engine_off;
    public static bool Braking;
    public static bool TimesUp;
    public static bool Stationsoundonce;

    /// <summary>Raised from advert callbacks on another thread; read and lowered by the frame step.</summary>
    public static volatile bool VideoCompleted;

#pragma warning disable CS0420 // An interlocked exchange on a volatile field stays atomic and fenced.
    /// <summary>Whether VideoCompleted was raised, lowering it in the same atomic step.</summary>
    public static bool TakeVideoCompleted() => Interlocked.Exchange(ref VideoCompleted, false);
#pragma warning restore CS0420
    public static bool TimerUpbool;
    public static bool FuelOnce;
    public static bool oncefail;

    public GameObject CompletePanel = null!;
    public GameObject FailPanel = null!;
    public GameObject PausePanel = null!;
    public GameObject Fire = null!;
    public GameObject Canvas = null!;
    public GameObject MainCam = null!;
    public GameObject StartCam = null!;
    public GameObject SpeedWarning = null!;
    public GameObject HealthObj = null!;
    public GameObject SpeedReward = null!;
    public GameObject Train = null!;

    /// <summary>The mission's route, where a train revived at a barrier goes back on it; none in a scene without one.</summary>
    public RouteInfo? Route;
    public GameObject[] Train1 = new GameObject[5];
    public GameObject[] Train2 = new GameObject[5];
    public GameObject[] Train3 = new GameObject[5];
    public GameObject[] Train4 = new GameObject[5];
    public GameObject[] Train5 = new GameObject[5];

    /// <summary>The model sets of trains beyond the fifth that the trains file adds.</summary>
    public GameObject[][] MoreTrains = Array.Empty<GameObject[]>();
    public GameObject EngineOn = null!;
    public GameObject EngineOff = null!;
    public GameObject dropMsg = null!;
    public GameObject TimesOver = null!;
    public GameObject TurnRight = null!;
    public GameObject TurnLeft = null!;
    public GameObject FuelPanel = null!;
    public GameObject Brake = null!;
    public GameObject SpeedSlider = null!;
    public GameObject TurnSlider = null!;
    public GameObject Cambtn = null!;
    public GameObject Hornbtn = null!;
    public GameObject Speedbox = null!;
    public GameObject Healthbar = null!;
    public GameObject Fuelbar = null!;
    public GameObject Timerbox = null!;
    public GameObject RevivePanel = null!;
    public GameObject LoadingPanel = null!;
    public Image Fuel = null!;
    public Image Health = null!;
    public Image ReviveImg = null!;
    public Label SpeedText = null!;
    public Label timerText = null!;
    public Label PrizeMoneyTextComplete = null!;
    public Label PrizeMoneyTextFail = null!;
    public Label PrizeMoneyTextPasue = null!;
    public Label TimeTextComplete = null!;
    public Label TimeTextFail = null!;
    public Label TimeTextPasue = null!;
    public float second;
    public float minutes;

    /// <summary>Seconds of mission time left; the scene sets the starting value.</summary>
    public float timer;
    public AudioSource StationSound = null!;
    public AudioSource TrainSound = null!;
    public AudioSource BrakeSound = null!;
    public bool fuelstop;

    /// <summary>The fuel offer's line: its question, or that no video is available now.</summary>
    public Label FuelOfferText = null!;

    /// <summary>Why the mission failed, on the fail panel.</summary>
    public Label FailReasonText = null!;

    /// <summary>The mission's records on the complete panel.</summary>
    public Label RecordTextComplete = null!;

    private readonly OutcomeLatch outcomes = new();
    private readonly FailureCause causes = new();

    // Delayed calls made while driving keep their delegates, made with the component, so a drop-off, a speed reward or a finish costs no allocation.
    private readonly Action dropMsgCancelCall;
    private readonly Action cashRewardCall;
    private readonly Action completeCall;
    private readonly Action revivePanelOnCall;

    private TrainManager? motion;
    private SplineFollower?[]? carFollowers;
    private IRewardedVideoAd? firstNetworkVideo;
    private MissionTrain train = null!;
    private MissionSounds sounds = null!;
    private HudControls hud = null!;
    private EngineControls engine = null!;
    private FuelGauge fuel = null!;
    private FuelOffer fuelOffer = null!;
    private ClockRule clock = null!;
    private HudTexts texts = null!;
    private HealthRule health = null!;
    private DrivingNotices notices = null!;
    private ReviveFlow revive = null!;
    private MissionOutcomes ends = null!;
    private MissionExits exits = null!;

    /// <summary>Mission seconds on the clock at scene start, to tell the time a finish took.</summary>
    private float startTimer;

    public GameplayManager()
    {
        dropMsgCancelCall = DropMsgCancel;
        cashRewardCall = CashRewardforSpeed;
        completeCall = LevelCompleteMethod;
        revivePanelOnCall = RevivePanelOn;
    }

    /// <summary>The train motion of the player's train.</summary>
    public TrainManager Motion => motion ??= Train.GetComponent<TrainManager>()
        ?? throw new SceneBuildException($"scene {Host.Scene.BuildIndex}: object '{Train.Name}' (GameplayManager.Train) has no TrainManager");

    /// <summary>The spline followers of the five moving cars (Train1); a car without one is skipped.</summary>
    public SplineFollower?[] CarFollowers => carFollowers ??= Train1.Select(c => c?.GetComponent<SplineFollower>()).ToArray();

    /// <summary>Why the mission failed (None while it has not).</summary>
    public FailCause FailCause => ends.Cause(Health.FillAmount);

    /// <summary>The records as this mission's completion left them; null until it completes (or when it is not identified).</summary>
    public MissionRecord? Record => ends.Record;

    private bool TutorialDone => Services.Prefs.GetInt(PrefKeys.TutorialEnd) == 1;

    /// <summary>The published speed of the player's train.</summary>
    private static float V => TrainManager.speedcheck;

    public override void Awake()
    {
        MissionSceneTags.Find(this);
        Compose();
        new ChosenTrainModel(Train1, [Train2, Train3, Train4, Train5, .. MoreTrains]).Show();
        sounds.ApplySetting();
    }

    /// <summary>Builds the mission's rules over the scene references, once they are all found.</summary>
    private void Compose()
    {
        var prefs = Services.Prefs;
        var failure = new MissionFailure(outcomes, s => Invoke(LevelFailMethod, s), () => CancelInvoke(LevelFailMethod));
        train = new MissionTrain(() => Motion, () => CarFollowers);
        sounds = new MissionSounds(prefs, StationSound, TrainSound, BrakeSound);
        hud = new HudControls(new[] { Brake, SpeedSlider, TurnSlider, Cambtn, Hornbtn, Speedbox, Healthbar, Fuelbar, Timerbox }, TurnRight, TurnLeft, EngineOff);
        engine = new EngineControls(train, sounds, EngineOn, EngineOff);
        fuel = new FuelGauge(prefs, Time, Fuel, FuelPanel);
        fuelOffer = new FuelOffer(prefs, Time, FuelVideoReady, MissionAds.OnShowRewardedvideo, Fuel, FuelPanel, FuelOfferText);
        firstNetworkVideo = Services.Ads.RewardedVideo;
        firstNetworkVideo.Closed += fuelOffer.VideoClosed;
        clock = new ClockRule(Time, Services.Analytics, prefs, outcomes, failure, TimesOver);
        texts = new HudTexts(prefs, new[] { PrizeMoneyTextFail, PrizeMoneyTextComplete, PrizeMoneyTextPasue }, new[] { timerText, TimeTextFail, TimeTextPasue, TimeTextComplete }, SpeedText);
        health = new HealthRule(prefs, Health, SpeedWarning, HealthObj, () => Invoke(revivePanelOnCall, 1f));
        notices = new DrivingNotices(prefs, Health, dropMsg, SpeedReward, () => Invoke(dropMsgCancelCall, 4f), () => Invoke(cashRewardCall, 2f));
        revive = new ReviveFlow(prefs, Debug, Time, Host.Audio, train, Health, ReviveImg, RevivePanel, FailPanel, () => Fire, failure, () => CancelInvoke(revivePanelOnCall), () => Route);
        var panels = new OutcomePanels(CompletePanel, FailPanel, PausePanel, RevivePanel, TimesOver, FailReasonText, RecordTextComplete);
        var calls = new MissionCalls(() => Invoke(completeCall, 1f), () => Invoke(revivePanelOnCall, 1f), () => CancelInvoke(revivePanelOnCall));
        ends = new MissionOutcomes(prefs, Services.Analytics, Debug, Time, Host.Audio, () => Host.Scene.BuildIndex, train, sounds, hud, outcomes, failure, causes, panels, () => Fire, calls);
        exits = new MissionExits(Host, outcomes, LoadingPanel, CancelInvoke, () => Invoke(RestartDelay, 2f));
    }

    private bool FuelVideoReady() => AdsManager.instance != null && (Services.Ads.RewardedVideo.IsLoaded() || Services.VideoAds.IsReady());

    public override void OnDestroy()
    {
        if (firstNetworkVideo != null)
        {
            firstNetworkVideo.Closed -= fuelOffer.VideoClosed;
        }
    }

    /// <summary>Scene start: every mission begins at a station, engine off, intro camera for 3 s.</summary>
    public override void Start()
    {
        Host.Audio.Paused = false;
        FuelOnce = oncefail = false;
        Services.Prefs.SetInt(PrefKeys.PrizeMoneyCompleted, 0);
        // A double-cash video an earlier mission asked for, or its doubling, belongs to that mission's prize.
        Services.Prefs.SetInt(PrefKeys.AdCashDouble, RewardStates.None);
        fuelstop = false;
        revive.AtStart();
        train.SetDirection(1);
        LoadingPanel.SetActive(false);
        MissionAds.RequestInterstitialthreePanel();
        TimerUpbool = false;
        ReviveImg.FillAmount = 0f;
        RevivePanel.SetActive(false);
        Host.KeepAwake = true;
        hud.HideBeforeFirstDrive(TutorialDone);
        startTimer = timer;
        ends.AtStart();
        fuelOffer.AtStart();
        Services.Prefs.SetInt(PrefKeys.Adfuel, RewardStates.None);
        VideoCompleted = false;
        FuelPanel.SetActive(false);
        Manager.complete = false;
        Manager.failed = false;
        Time.TimeScale = 1f;
        hud.HideTurnHints();
        sounds.AtStart();
        TimesUp = Braking = false;
        dropMsg.SetActive(false);
        Fire = FindWithTag("Fire") ?? Fire;
        Motion.Enabled = false;
        HealthObj.SetActive(false);
        StartEngineAndCameras();
        HudTexts.Prepare(timer, Motion.SpeedSlider?.Max ?? 20f);
    }

    private void StartEngineAndCameras()
    {
        engine.AtStart();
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
        once1 = once2 = false;
    }

    /// <summary>The frame step: thirty short steps in a fixed order.</summary>
    public override void Update()
    {
        if (outcomes.Leaving)
        {
            // The player is on the way out: nothing may freeze the game before the scene goes.
            return;
        }
        var tutorialDone = TutorialDone;
        train.SetCarLayout();
        revive.GrantChecks();
        train.SetTravelDirection();
        sounds.EngineVolume(Motion.Speed);
        revive.CountdownAdvance();
        revive.CountdownEnd();
        fuelOffer.Check();
        revive.OfferClosedCheck();
        hud.FollowEngine(tutorialDone);
        engine.FollowTutorial(tutorialDone);
        fuel.Refill();
        hud.TurnHints();
        sounds.StationStep(tutorialDone);
        sounds.MuteOnOutcome();
        notices.DropMessage();
        notices.SpeedReward();
        clock.Run(ref timer, tutorialDone);
        texts.Cash();
        if (clock.TimeOut(timer, ref second, ref minutes))
        {
            health.RanOut = false;
        }
        texts.Clock(minutes, second);
        ClockRule.Values(timer, ref second, ref minutes);
        fuel.EmptyTank();
        fuel.Use(V, fuelstop);
        health.OverSpeed(V);
        texts.Speed(V);
        health.Out(outcomes.Decided == OutcomeKind.Complete || outcomes.Leaving);
        ends.BarrierFailure();
        ends.FinalBarrierFailure();
        ends.FuelFailure();
        ends.Finish(startTimer - timer, Health.FillAmount <= HealthRule.EmptyHold);
        hud.EngineStopButton(V);
        causes.Watch(Manager.laevelfailedNR, Manager.failed, TimesUp, levelfail, health.RanOut);
    }

    /// <summary>The engine-start button. While the tutorial runs the flags are raised but the train stays put.</summary>
    public void EngineOn_Method() => engine.On(TutorialDone);

    /// <summary>The engine-stop button (only shown while the train stands still); the clock keeps running.</summary>
    public void EngineOff_Method() => engine.Off();

    public void OnDown() => Braking = true;

    public void OnUp() => Braking = false;

    /// <summary>End of the intro: the driving view and the HUD appear.</summary>
    public void MainCamOn()
    {
        StartCam.SetActive(false);
        MainCam.SetActive(true);
        Canvas.SetActive(true);
    }

    public void DropMsgCancel() => notices.HideDropMessage();

    /// <summary>Pays the speed reward into the mission earnings, 2 s after it was earned.</summary>
    public void CashRewardforSpeed() => notices.PayReward();

    /// <summary>
    /// Pays the completion bonus and the mission's earnings, and records the mission as done. The panel's
    /// earnings are written at once: it shows after this frame's step, which read them before the bonus.
    /// </summary>
    public void LevelCompleteMethod()
    {
        ends.Complete();
        texts.Cash();
    }

    public void LevelFailMethod() => ends.Fail(Health.FillAmount);

    /// <summary>The HUD's pause button: the game freezes and uses no fuel.</summary>
    public void LevelPasueMethod()
    {
        ends.Pause(withAdverts: true);
        fuelstop = true;
    }

    /// <summary>A pause the player did not ask for (the window lost focus): the same panel, but no advert.</summary>
    public void PauseWithoutAdvert()
    {
        ends.Pause(withAdverts: false);
        fuelstop = true;
    }

    public void Resume()
    {
        ends.Resume();
        fuelstop = false;
    }

    public void MainMenu() => exits.ThroughLoading(SceneIndex.MainMenu);

    public void LevelSelection() => exits.ThroughLoading(SceneIndex.LevelSelection);

    /// <summary>Next on the complete panel: a pack mission goes on to the next one of its pack, as the forty follow each other; otherwise mission selection.</summary>
    public void NextMission()
    {
        if (PackSelection.NextOpen(Services.Prefs) is { } next)
        {
            exits.ThroughLoading(PackSelection.Choose(next, Services.Analytics));
            return;
        }
        LevelSelection();
    }

    public void Restart() => exits.Restart();

    public void RestartDelay() => exits.Reload();

    public void RateUs() => exits.RateUs();

    public void RevivePanelOn() => revive.PanelOn();

    // Kept though nothing calls it: the rules name it a button target the program never calls itself.
    public void RevivePanelMethod() => revive.PanelShow();

    public void ReviveYes() => revive.Yes();

    public void ReviveNo() => revive.No();

    public void resets() => revive.Grant();

    public void Revive_Train() => revive.TrainBack();

    public void FuelAvailYes() => fuelOffer.Yes();

    public void FuelAvailNo() => fuelOffer.No();
}
