using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.World;

/// <summary>
/// The first drive's lessons, one control at a time: engine on, engine off, camera, brake, horn,
/// speed slider, turn slider. Each handler acts only while its own step is waiting
/// (<see cref="TutorialSteps"/>, <see cref="TutorialTurnStep"/>).
/// </summary>
public sealed class Tutorial : Component
{
    /// <summary>Step flags: each is true while its step waits for the player.</summary>
    public static bool engineoff;
    public static bool engineon;
    public static bool camera;
    public static bool brake;
    public static bool horn;
    public static bool speed;
    public static bool turn;

    public GameObject EngineOnHand = null!;
    public GameObject EngineOffHand = null!;
    public GameObject CamHand = null!;
    public GameObject BrakeHand = null!;
    public GameObject HornHand = null!;
    public GameObject SpeedSliderHand = null!;
    public GameObject TurnSliderHand = null!;
    public Animator EngineOnMsg = null!;
    public Animator EngineOffMsg = null!;
    public Animator CamMsg = null!;
    public Animator BrakeMsg = null!;
    public Animator HornMsg = null!;
    public Animator TurnMsg = null!;
    public GameObject AllGood = null!;
    public Slider TurnSlider = null!;

    private TutorialSteps steps = null!;
    private TutorialTurnStep turnStep = null!;

    public override void Awake()
    {
        var marks = new TutorialMarks(EngineOnHand, EngineOffHand, CamHand, BrakeHand, HornHand, SpeedSliderHand, TurnSliderHand,
            EngineOnMsg, EngineOffMsg, CamMsg, BrakeMsg, HornMsg, TurnMsg);
        steps = new TutorialSteps(Services.Prefs, marks, new TutorialResume(Services.Prefs, marks));
        turnStep = new TutorialTurnStep(Services.Prefs, marks, AllGood, TurnSlider, () => Invoke(AllGoodFalse, 2f));
    }

    public override void Start()
    {
        TutorialFlags.Reset();
        steps.AtStart();
        turnStep.AtStart();
        if (!steps.Finished)
        {
            Invoke(StartTutorial, 0.5f);
        }
    }

    public override void LateUpdate() => turnStep.KeepSliderUsable();

    /// <summary>Delayed call 0.5 s after scene start: shows the first step not yet passed.</summary>
    public void StartTutorial() => steps.Begin();

    public void EngineStartok() => steps.EngineStarted();

    public void EngineOffok() => steps.EngineStopped();

    public void CamHandOk() => steps.Camera();

    public void BrakeHandOk() => steps.Brake();

    public void HornOk() => steps.Horn();

    public void SpeedSliderOk() => steps.SpeedSlider();

    public void TurnSliderOk() => turnStep.SliderOk();

    public void turndown() => turnStep.Down();

    public void turnup() => turnStep.Up();

    /// <summary>Delayed call: shows the praise for 2 s.</summary>
    // Kept as a named target though the steps call the praise directly: the rules name it a delayed-call target.
    public void EndTutorial() => turnStep.ShowPraise();

    public void AllGoodFalse() => turnStep.HidePraise();
}
