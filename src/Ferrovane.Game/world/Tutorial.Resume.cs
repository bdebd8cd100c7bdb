using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

public sealed partial class Tutorial
{
    /// <summary>
    /// Resuming at the engine-off step with the engine not running: the engine-on hand is shown again
    /// and its press moves on although "EngineStart" already holds 2.
    /// </summary>
    private bool replayEngineOn;

    private enum Step
    {
        EngineOn,
        EngineOff,
        Camera,
        Brake,
        Horn,
        Speed,
    }

    /// <summary>The first step whose record is not yet written; speed and turn write none, so both resume at speed.</summary>
    private Step FirstOpenStep()
    {
        if (Key(PrefKeys.EngineStart) != 2)
        {
            return Step.EngineOn;
        }
        if (Key(PrefKeys.EngineOffok) != 3)
        {
            return Step.EngineOff;
        }
        if (Key(PrefKeys.CamHandOk) != 4)
        {
            return Step.Camera;
        }
        if (Key(PrefKeys.BrakeHandOk) != 5)
        {
            return Step.Brake;
        }
        return Key(PrefKeys.HornOk) != 6 ? Step.Horn : Step.Speed;
    }

    /// <summary>Shows a step's hand and label and raises the flag the previous step would have raised.</summary>
    private void ResumeAt(Step step)
    {
        switch (step)
        {
            case Step.EngineOn:
                ShowEngineOn();
                break;
            case Step.EngineOff when GameplayManager.Engine_Start:
                EngineOffMsg.Enabled = true;
                EngineOffHand.SetActive(true);
                engineon = true;
                break;
            case Step.EngineOff:
                // The engine-off control only appears once the engine runs: start there again.
                replayEngineOn = true;
                ShowEngineOn();
                break;
            case Step.Camera:
                CamMsg.Enabled = true;
                CamHand.SetActive(true);
                camera = true;
                break;
            case Step.Brake:
                BrakeMsg.Enabled = true;
                BrakeHand.SetActive(true);
                brake = true;
                break;
            case Step.Horn:
                HornMsg.Enabled = true;
                HornHand.SetActive(true);
                horn = true;
                break;
            case Step.Speed:
                SpeedSliderHand.SetActive(true);
                speed = true;
                break;
        }
    }

    private void ShowEngineOn()
    {
        EngineOnMsg.Enabled = true;
        EngineOnHand.SetActive(true);
    }
}
