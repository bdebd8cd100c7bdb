using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>
/// The last step, the turn slider, and the praise that ends the tutorial: "ALL GOOD!" shows for 2 s and
/// the tutorial is finished for good when it goes.
/// </summary>
public sealed class TutorialTurnStep
{
    public const float SliderRest = 0.5f;

    private readonly IPreferences prefs;
    private readonly TutorialMarks m;
    private readonly GameObject allGood;
    private readonly Slider slider;
    private readonly Action hidePraiseLater;

    /// <summary>The last step is done and its praise is showing; the tutorial ends as the praise goes.</summary>
    private bool finishing;

    /// <param name="hidePraiseLater">Schedules the tutorial's <c>AllGoodFalse</c> 2 s later.</param>
    public TutorialTurnStep(IPreferences prefs, TutorialMarks marks, GameObject allGood, Slider slider, Action hidePraiseLater)
    {
        this.prefs = prefs;
        m = marks;
        this.allGood = allGood;
        this.slider = slider;
        this.hidePraiseLater = hidePraiseLater;
    }

    private bool Finished => prefs.GetInt(PrefKeys.TutorialEnd) == 1;

    public void AtStart()
    {
        finishing = false;
        allGood.SetActive(false);
        slider.Value = SliderRest;
    }

    public void SliderOk()
    {
        if (Finished || !Tutorial.turn)
        {
            return;
        }
        Close();
    }

    /// <summary>The turn step done: the praise shows, and the tutorial is finished when it goes.</summary>
    public void Down()
    {
        if (Finished || !Tutorial.turn)
        {
            return;
        }
        Close();
        Praise();
    }

    /// <summary>Re-centres the turn slider; while the turn step waits it also closes it with praise.</summary>
    public void Up()
    {
        if (!Finished && Tutorial.turn)
        {
            slider.Value = SliderRest;
            Close();
            Praise();
        }
        slider.Value = SliderRest;
    }

    /// <summary>Shows the praise for 2 s.</summary>
    public void ShowPraise()
    {
        allGood.SetActive(true);
        hidePraiseLater();
    }

    public void HidePraise()
    {
        allGood.SetActive(false);
        if (finishing)
        {
            finishing = false;
            prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
    }

    /// <summary>
    /// Junction points lock the turn slider outside turn zones, and the train stands still while the
    /// tutorial runs: the turn step keeps the slider usable so the tutorial can be finished.
    /// </summary>
    public void KeepSliderUsable()
    {
        if (Tutorial.turn && !Finished)
        {
            slider.Enabled = true;
        }
    }

    private void Praise()
    {
        finishing = true;
        ShowPraise();
    }

    private void Close()
    {
        m.TurnMsg.Enabled = false;
        m.TurnSliderHand.SetActive(false);
        m.EngineOnMsg.Enabled = true;
        m.EngineOffMsg.Enabled = true;
        Tutorial.turn = false;
    }
}
