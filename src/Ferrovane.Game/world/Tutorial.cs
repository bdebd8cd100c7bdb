/*
 * Leads the player through the controls by passing one waiting step from handler to handler. Start
 * clears the shared static flags and schedules StartTutorial, which asks FirstOpenStep where the
 * saved records stop and lets ResumeAt show that step. Each handler then checks its flag and the
 * record before it, swaps its own hand for the next one, and raises the next flag. The flags last
 * only for the run, while the records in Prefs carry progress over to a later start.
 */
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>
/// The first drive's lessons, one control at a time: engine on, engine off, camera, brake, horn,
/// speed slider, turn slider. Each handler acts only while its own step is waiting.
/// </summary>
public sealed partial class Tutorial
{
    private const float TurnSliderRest = 0.5f;

    public override void Start()
    {
        // Static flags outlive the scene; an engineoff left true would make StartTutorial return
        // without showing a step.
        ResetFlags();
        replayEngineOn = false;
        AllGood.SetActive(false);
        TurnSlider.Value = TurnSliderRest;
        if (!Finished)
        {
            Invoke(StartTutorial, 0.5f);
        }
    }

    /// <summary>Delayed call 0.5 s after scene start: shows the first step not yet passed.</summary>
    public void StartTutorial()
    {
        // engineoff doubles as the mark that the lessons have begun: no handler lowers it, so a
        // second call changes nothing.
        if (Finished || engineoff)
        {
            return;
        }
        engineoff = true;
        ResumeAt(FirstOpenStep());
    }

    public void EngineStartok()
    {
        // A record of 2 normally means this step is done, so repeated presses stop here;
        // replayEngineOn lets one press through when ResumeAt had to show the engine-on hand
        // again.
        if (Finished || !engineoff || (Key(PrefKeys.EngineStart) == 2 && !replayEngineOn))
        {
            return;
        }
        replayEngineOn = false;
        EngineOnMsg.Enabled = false;
        EngineOnHand.SetActive(false);
        EngineOffMsg.Enabled = true;
        EngineOffHand.SetActive(true);
        SetKey(PrefKeys.EngineStart, 2);
        engineon = true;
    }

    public void EngineOffok()
    {
        if (Finished || Key(PrefKeys.EngineStart) != 2 || !engineon)
        {
            return;
        }
        EngineOffMsg.Enabled = false;
        EngineOffHand.SetActive(false);
        CamMsg.Enabled = true;
        CamHand.SetActive(true);
        SetKey(PrefKeys.EngineOffok, 3);
        camera = true;
        engineon = false;
    }

    public void CamHandOk()
    {
        if (Finished || Key(PrefKeys.EngineOffok) != 3 || !camera)
        {
            return;
        }
        CamMsg.Enabled = false;
        CamHand.SetActive(false);
        BrakeMsg.Enabled = true;
        BrakeHand.SetActive(true);
        SetKey(PrefKeys.CamHandOk, 4);
        brake = true;
        camera = false;
    }

    public void BrakeHandOk()
    {
        if (Finished || Key(PrefKeys.CamHandOk) != 4 || !brake)
        {
            return;
        }
        BrakeMsg.Enabled = false;
        BrakeHand.SetActive(false);
        HornMsg.Enabled = true;
        HornHand.SetActive(true);
        SetKey(PrefKeys.BrakeHandOk, 5);
        horn = true;
        brake = false;
    }

    public void HornOk()
    {
        // Resuming at the horn passes this check too, since FirstOpenStep gets there only with
        // records 2, 3, 4 and 5 in place.
        if (Finished || Key(PrefKeys.BrakeHandOk) != 5 || !horn)
        {
            return;
        }
        HornMsg.Enabled = false;
        HornHand.SetActive(false);
        SpeedSliderHand.SetActive(true);
        SetKey(PrefKeys.HornOk, 6);
        horn = false;
        speed = true;
    }

    public void SpeedSliderOk()
    {
        if (Finished || Key(PrefKeys.HornOk) != 6 || !speed)
        {
            return;
        }
        SpeedSliderHand.SetActive(false);
        TurnMsg.Enabled = true;
        TurnSliderHand.SetActive(true);
        // No record is written here, so leaving during the turn step resumes at the speed slider.
        speed = false;
        turn = true;
    }

    /// <summary>
    /// Read from Prefs on each call, so the 1 that turndown writes shuts every handler at once.
    /// </summary>
    private bool Finished => Key(PrefKeys.TutorialEnd) == 1;

    private int Key(string key) => Services.Prefs.GetInt(key);

    private void SetKey(string key, int value) => Services.Prefs.SetInt(key, value);
}
