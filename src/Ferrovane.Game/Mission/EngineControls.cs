using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The engine and brake buttons. While the tutorial runs the engine button starts nothing but the flags;
/// an engine left on when the tutorial ends starts then, so the HUD never shows a running engine the train
/// does not answer to.
/// </summary>
public sealed class EngineControls
{
    private readonly MissionTrain train;
    private readonly MissionSounds sounds;
    private readonly GameObject engineOn;
    private readonly GameObject engineOff;
    private bool heldByTutorial;

    public EngineControls(MissionTrain train, MissionSounds sounds, GameObject engineOn, GameObject engineOff)
    {
        this.train = train;
        this.sounds = sounds;
        this.engineOn = engineOn;
        this.engineOff = engineOff;
    }

    public void AtStart()
    {
        heldByTutorial = false;
        GameplayManager.Engine_off = GameplayManager.Engine_Start = false;
        engineOn.SetActive(true);
        engineOff.SetActive(false);
    }

    public void On(bool tutorialDone)
    {
        if (tutorialDone)
        {
            Run();
        }
        heldByTutorial = !tutorialDone;
        engineOn.SetActive(false);
        GameplayManager.Engine_Start = true;
        GameplayManager.Engine_off = false;
        GameplayManager.start = true;
    }

    /// <summary>Each frame: the engine switched on while the tutorial held the train runs it once the tutorial is over.</summary>
    public void FollowTutorial(bool tutorialDone)
    {
        if (heldByTutorial && tutorialDone)
        {
            heldByTutorial = false;
            Run();
        }
    }

    /// <summary>Only offered while the train stands still; the clock keeps running.</summary>
    public void Off()
    {
        heldByTutorial = false;
        sounds.EngineOff();
        train.Motion.Enabled = false;
        engineOn.SetActive(true);
        engineOff.SetActive(false);
        GameplayManager.Engine_Start = false;
        GameplayManager.Engine_off = true;
    }

    private void Run()
    {
        sounds.EngineOn();
        train.Motion.Enabled = true;
        train.Motion.Speed = 0.9f;
    }
}
