using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

public sealed partial class Tutorial
{
    /// <summary>The last step is done and its praise is showing; the tutorial ends as the praise goes.</summary>
    private bool finishing;

    public void TurnSliderOk()
    {
        if (Finished || !turn)
        {
            return;
        }
        CloseTurnStep();
    }

    /// <summary>The turn step done: the praise shows, and the tutorial is finished when it goes.</summary>
    public void turndown()
    {
        if (Finished || !turn)
        {
            return;
        }
        CloseTurnStep();
        Praise();
    }

    /// <summary>Re-centres the turn slider; while the turn step waits it also closes it with praise.</summary>
    public void turnup()
    {
        if (!Finished && turn)
        {
            TurnSlider.Value = TurnSliderRest;
            CloseTurnStep();
            Praise();
        }
        TurnSlider.Value = TurnSliderRest;
    }

    /// <summary>Delayed call: shows the praise for 2 s.</summary>
    public void EndTutorial()
    {
        AllGood.SetActive(true);
        Invoke(AllGoodFalse, 2f);
    }

    /// <summary>Hides the praise; after the last step this is when the tutorial is over for good.</summary>
    public void AllGoodFalse()
    {
        AllGood.SetActive(false);
        if (finishing)
        {
            finishing = false;
            SetKey(PrefKeys.TutorialEnd, 1);
        }
    }

    private void Praise()
    {
        finishing = true;
        EndTutorial();
    }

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
