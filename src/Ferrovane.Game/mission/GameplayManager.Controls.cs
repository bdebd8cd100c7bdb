using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>Engine and brake buttons, and the delayed calls of the driving phase.</summary>
public sealed partial class GameplayManager
{
    /// <summary>The engine-start button. While the tutorial runs the clock starts but the train stays put.</summary>
    public void EngineOn_Method()
    {
        if (TutorialDone)
        {
            TrainSound.Play();
            Motion.Enabled = true;
            Motion.Speed = 0.9f;
        }
        EngineOn.SetActive(false);
        Engine_Start = true;
        Engine_off = false;
        start = true;
    }

    /// <summary>The engine-stop button (only shown while the train stands still); the clock keeps running.</summary>
    public void EngineOff_Method()
    {
        TrainSound.Stop();
        Motion.Enabled = false;
        EngineOn.SetActive(true);
        EngineOff.SetActive(false);
        Engine_Start = false;
        Engine_off = true;
    }

    public void OnDown() => Braking = true;

    public void OnUp() => Braking = false;

    /// <summary>End of the intro: the driving view and the HUD appear.</summary>
    public void MainCamOn()
    {
        StartCam.SetActive(false);
        MainCam.SetActive(true);
        Canvas.SetActive(true);
    }

    public void DropMsgCancel() => dropMsg.SetActive(false);

    /// <summary>Pays the speed reward into the mission earnings, 2 s after it was earned.</summary>
    public void CashRewardforSpeed()
    {
        SpeedReward.SetActive(false);
        Services.Prefs.AddInt(PrefKeys.PrizeMoneyCompleted, 100);
    }
}
