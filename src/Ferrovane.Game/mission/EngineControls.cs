/*
 * Switches the train between stopped and running when the engine buttons are pressed, keeping
 * motion, engine sound, button visibility and the static GameplayManager flags in step. AtStart
 * sets the stopped state; On and Off then move between the two.
 */
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Mission;

/// <summary>The engine and brake buttons. While the tutorial runs the engine button starts nothing but the flags.</summary>
public sealed class EngineControls
{
    private readonly MissionTrain train;
    private readonly MissionSounds sounds;
    private readonly GameObject engineOn;
    private readonly GameObject engineOff;

    public EngineControls(MissionTrain train, MissionSounds sounds, GameObject engineOn, GameObject engineOff)
    {
        this.train = train;
        this.sounds = sounds;
        this.engineOn = engineOn;
        this.engineOff = engineOff;
    }

    public void AtStart()
    {
        GameplayManager.Engine_off = GameplayManager.Engine_Start = false;
        engineOn.SetActive(true);
        engineOff.SetActive(false);
    }

    public void On(bool tutorialDone)
    {
        // Sound and motion wait for the tutorial, but the flags below are set either way, so a
        // press during it still counts as an engine start.
        if (tutorialDone)
        {
            sounds.EngineOn();
            train.Motion.Enabled = true;
            train.Motion.Speed = 0.9f;
        }
        engineOn.SetActive(false);
        GameplayManager.Engine_Start = true;
        GameplayManager.Engine_off = false;
        // Off leaves this flag raised, which is why ClockRule goes on counting while the engine is
        // stopped.
        GameplayManager.start = true;
    }

    /// <summary>Only offered while the train stands still; the clock keeps running.</summary>
    public void Off()
    {
        sounds.EngineOff();
        train.Motion.Enabled = false;
        engineOn.SetActive(true);
        engineOff.SetActive(false);
        GameplayManager.Engine_Start = false;
        GameplayManager.Engine_off = true;
    }
}
