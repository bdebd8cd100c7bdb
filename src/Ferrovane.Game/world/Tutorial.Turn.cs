using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

public sealed partial class Tutorial
{
    public void TurnSliderOk()
    {
        if (Finished || !turn)
        {
            return;
        }
        CloseTurnStep();
    }

    /// <summary>The turn step done for good: the tutorial is finished.</summary>
    public void turndown()
    {
        if (Finished || !turn)
        {
            return;
        }
        CloseTurnStep();
        SetKey(PrefKeys.TutorialEnd, 1);
    }

    /// <summary>Re-centres the turn slider; while the turn step waits it also closes it with praise.</summary>
    public void turnup()
    {
        if (!Finished && turn)
        {
            TurnSlider.Value = TurnSliderRest;
            EndTutorial();
            turn = false;
            Invoke(EndTutorial, 2f);
        }
        TurnSlider.Value = TurnSliderRest;
    }

    /// <summary>Delayed call: shows the praise for 2 s.</summary>
    public void EndTutorial()
    {
        AllGood.SetActive(true);
        Invoke(AllGoodFalse, 2f);
    }

    public void AllGoodFalse() => AllGood.SetActive(false);

    public override void LateUpdate()
    {
        // Junction points lock the turn slider outside turn zones, and the train stands still while
        // the tutorial runs: the turn step keeps the slider usable so the tutorial can be finished.
        if (turn && !Finished)
        {
            TurnSlider.Enabled = true;
        }
    }

    private void CloseTurnStep()
    {
        TurnMsg.Enabled = false;
        TurnSliderHand.SetActive(false);
        EngineOnMsg.Enabled = true;
        EngineOffMsg.Enabled = true;
        turn = false;
    }
}
