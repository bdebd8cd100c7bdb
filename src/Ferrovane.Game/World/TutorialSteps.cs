using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>
/// The tutorial's steps from engine on to the speed slider, strictly in order: each handler acts only
/// while its own step waits and the previous step's record is stored.
/// </summary>
public sealed class TutorialSteps
{
    private readonly IPreferences prefs;
    private readonly TutorialMarks m;
    private readonly TutorialResume resume;

    /// <summary>
    /// Resuming at the engine-off step with the engine not running: the engine-on hand is shown again
    /// and its press moves on although "EngineStart" already holds 2.
    /// </summary>
    private bool replayEngineOn;

    public TutorialSteps(IPreferences prefs, TutorialMarks marks, TutorialResume resume)
    {
        this.prefs = prefs;
        m = marks;
        this.resume = resume;
    }

    public bool Finished => Key(PrefKeys.TutorialEnd) == 1;

    public void AtStart() => replayEngineOn = false;

    /// <summary>Shows the first step not yet passed.</summary>
    public void Begin()
    {
        if (Finished || Tutorial.engineoff)
        {
            return;
        }
        Tutorial.engineoff = true;
        replayEngineOn = resume.ResumeAt(resume.FirstOpenStep());
    }

    public void EngineStarted()
    {
        if (Finished || !Tutorial.engineoff || (Key(PrefKeys.EngineStart) == 2 && !replayEngineOn))
        {
            return;
        }
        replayEngineOn = false;
        m.EngineOnMsg.Enabled = false;
        m.EngineOnHand.SetActive(false);
        m.EngineOffMsg.Enabled = true;
        m.EngineOffHand.SetActive(true);
        prefs.SetInt(PrefKeys.EngineStart, 2);
        Tutorial.engineon = true;
    }

    public void EngineStopped()
    {
        if (Finished || Key(PrefKeys.EngineStart) != 2 || !Tutorial.engineon)
        {
            return;
        }
        m.EngineOffMsg.Enabled = false;
        m.EngineOffHand.SetActive(false);
        m.CamMsg.Enabled = true;
        m.CamHand.SetActive(true);
        prefs.SetInt(PrefKeys.EngineOffok, 3);
        Tutorial.camera = true;
        Tutorial.engineon = false;
    }

    public void Camera()
    {
        if (Finished || Key(PrefKeys.EngineOffok) != 3 || !Tutorial.camera)
        {
            return;
        }
        m.CamMsg.Enabled = false;
        m.CamHand.SetActive(false);
        m.BrakeMsg.Enabled = true;
        m.BrakeHand.SetActive(true);
        prefs.SetInt(PrefKeys.CamHandOk, 4);
        Tutorial.brake = true;
        Tutorial.camera = false;
    }

    public void Brake()
    {
        if (Finished || Key(PrefKeys.CamHandOk) != 4 || !Tutorial.brake)
        {
            return;
        }
        m.BrakeMsg.Enabled = false;
        m.BrakeHand.SetActive(false);
        m.HornMsg.Enabled = true;
        m.HornHand.SetActive(true);
        prefs.SetInt(PrefKeys.BrakeHandOk, 5);
        Tutorial.horn = true;
        Tutorial.brake = false;
    }

    public void Horn()
    {
        if (Finished || Key(PrefKeys.BrakeHandOk) != 5 || !Tutorial.horn)
        {
            return;
        }
        m.HornMsg.Enabled = false;
        m.HornHand.SetActive(false);
        m.SpeedSliderHand.SetActive(true);
        prefs.SetInt(PrefKeys.HornOk, 6);
        Tutorial.horn = false;
        Tutorial.speed = true;
    }

    /// <summary>The speed-slider step has no animated label: only its hand is shown.</summary>
    public void SpeedSlider()
    {
        if (Finished || Key(PrefKeys.HornOk) != 6 || !Tutorial.speed)
        {
            return;
        }
        m.SpeedSliderHand.SetActive(false);
        m.TurnMsg.Enabled = true;
        m.TurnSliderHand.SetActive(true);
        Tutorial.speed = false;
        Tutorial.turn = true;
    }

    private int Key(string key) => prefs.GetInt(key);
}
