using Ferrovane.Engine.Services;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>
/// Where an interrupted tutorial picks up: the first step whose record is not yet written. Speed and turn
/// write none, so both resume at speed.
/// </summary>
public sealed class TutorialResume
{
    private readonly IPreferences prefs;
    private readonly TutorialMarks m;

    public TutorialResume(IPreferences prefs, TutorialMarks marks)
    {
        this.prefs = prefs;
        m = marks;
    }

    public enum Step
    {
        EngineOn,
        EngineOff,
        Camera,
        Brake,
        Horn,
        Speed,
    }

    public Step FirstOpenStep()
    {
        if (prefs.GetInt(PrefKeys.EngineStart) != 2)
        {
            return Step.EngineOn;
        }
        if (prefs.GetInt(PrefKeys.EngineOffok) != 3)
        {
            return Step.EngineOff;
        }
        if (prefs.GetInt(PrefKeys.CamHandOk) != 4)
        {
            return Step.Camera;
        }
        if (prefs.GetInt(PrefKeys.BrakeHandOk) != 5)
        {
            return Step.Brake;
        }
        return prefs.GetInt(PrefKeys.HornOk) != 6 ? Step.Horn : Step.Speed;
    }

    /// <summary>
    /// Shows a step's hand and label and raises the flag the previous step would have raised. True when
    /// the engine-on step is shown again although "EngineStart" already holds 2 (its press then moves on).
    /// </summary>
    public bool ResumeAt(Step step)
    {
        switch (step)
        {
            case Step.EngineOn:
                ShowEngineOn();
                return false;
            case Step.EngineOff when GameplayManager.Engine_Start:
                m.EngineOffMsg.Enabled = true;
                m.EngineOffHand.SetActive(true);
                Tutorial.engineon = true;
                return false;
            case Step.EngineOff:
                // The engine-off control only appears once the engine runs: start there again.
                ShowEngineOn();
                return true;
            case Step.Camera:
                m.CamMsg.Enabled = true;
                m.CamHand.SetActive(true);
                Tutorial.camera = true;
                return false;
            case Step.Brake:
                m.BrakeMsg.Enabled = true;
                m.BrakeHand.SetActive(true);
                Tutorial.brake = true;
                return false;
            case Step.Horn:
                m.HornMsg.Enabled = true;
                m.HornHand.SetActive(true);
                Tutorial.horn = true;
                return false;
            default:
                m.SpeedSliderHand.SetActive(true);
                Tutorial.speed = true;
                return false;
        }
    }

    private void ShowEngineOn()
    {
        m.EngineOnMsg.Enabled = true;
        m.EngineOnHand.SetActive(true);
    }
}
