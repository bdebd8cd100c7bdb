using Ferrovane.Engine.Core;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Mission;

/// <summary>Which HUD controls show: the nine driving controls, the turn hints and the engine-stop button.</summary>
public sealed class HudControls
{
    private readonly GameObject[] controls;
    private readonly GameObject turnRight;
    private readonly GameObject turnLeft;
    private readonly GameObject engineOff;

    /// <param name="controls">Brake, SpeedSlider, TurnSlider, Cambtn, Hornbtn, Speedbox, Healthbar, Fuelbar, Timerbox: Timerbox last.</param>
    public HudControls(GameObject[] controls, GameObject turnRight, GameObject turnLeft, GameObject engineOff)
    {
        this.controls = controls;
        this.turnRight = turnRight;
        this.turnLeft = turnLeft;
        this.engineOff = engineOff;
    }

    /// <summary>At scene start, with the tutorial done and no engine started in the mission before, all nine hide.</summary>
    public void HideBeforeFirstDrive(bool tutorialDone)
    {
        if (GameplayManager.start || !tutorialDone)
        {
            return;
        }
        foreach (var go in controls)
        {
            go.SetActive(false);
        }
    }

    /// <summary>With the tutorial done the controls follow the engine; Timerbox stays once shown.</summary>
    public void FollowEngine(bool tutorialDone)
    {
        if (!tutorialDone)
        {
            return;
        }
        var on = GameplayManager.Engine_Start;
        var count = on ? controls.Length : controls.Length - 1;
        for (var i = 0; i < count; i++)
        {
            controls[i].SetActive(on);
        }
    }

    public void TurnHints()
    {
        turnRight.SetActive(Manager.Rights && !Manager.Lefts);
        turnLeft.SetActive(Manager.Lefts);
    }

    public void HideTurnHints()
    {
        turnRight.SetActive(false);
        turnLeft.SetActive(false);
    }

    /// <summary>The engine can only be switched off while the train stands still.</summary>
    public void EngineStopButton(float v)
    {
        if (!GameplayManager.Engine_Start)
        {
            return;
        }
        if (v == 0f)
        {
            engineOff.SetActive(true);
        }
        else if (v > 0f)
        {
            engineOff.SetActive(false);
        }
    }
}
