using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;
using Ferrovane.Game.State;
using Ferrovane.Game.World;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// Passes the first-drive tutorial as a new player would: each control in the tutorial's order, once the
/// tutorial shows its step and the control can be pressed. A tutorial broken off in an earlier drive
/// resumes at its first step not yet recorded, and so does the pass.
/// </summary>
internal sealed class TutorialPass
{
    private const int StepPatienceFrames = 60 * 15;
    private const int TurnTries = 5;

    private readonly List<(string Name, Func<bool> Ready, Action<MissionView> Press)> steps;
    private readonly Tutorial? tutorial;
    private int index;
    private int waited;
    private int turnTries;
    private int releaseIn = -1;
    private Action<MissionView>? release;

    public TutorialPass(MissionView view)
    {
        tutorial = view.Host.Scene.FindComponents<Tutorial>().FirstOrDefault();
        steps = new()
        {
            ("engine on", () => Waiting(() => Tutorial.engineoff) && view.EngineOn.CanInteract, v => v.Click(v.EngineOn)),
            ("engine off", () => Waiting(() => Tutorial.engineon) && view.EngineOff.CanInteract, v => v.Click(v.EngineOff)),
            ("camera", () => Waiting(() => Tutorial.camera) && view.Camera.CanInteract, v => v.Click(v.Camera)),
            ("brake", () => Waiting(() => Tutorial.brake) && view.Brake.CanInteract, v => Hold(() => v.HoldBrake(true), () => v.HoldBrake(false))),
            ("horn", () => Waiting(() => Tutorial.horn) && view.Horn.CanInteract, v => v.Click(v.Horn)),
            ("speed slider", () => Waiting(() => Tutorial.speed) && view.SpeedSlider.CanInteract, v => Hold(() => v.Host.Ui.Drag(v.SpeedSlider, 1f), () => v.Host.Ui.Drag(v.SpeedSlider, 0f))),
            ("turn slider", () => Waiting(() => Tutorial.turn) && view.TurnSlider.CanInteract, v => Hold(() => v.HoldTurn(0f), () => v.HoldTurn(null))),
        };
        index = FirstOpenStep(view.Host.Services.Prefs);
    }

    // The steps whose records say they were passed (engine on is replayed until engine off is recorded).
    private static int FirstOpenStep(IPreferences prefs)
    {
        var records = new[] { (PrefKeys.EngineOffok, 3, 2), (PrefKeys.CamHandOk, 4, 3), (PrefKeys.BrakeHandOk, 5, 4), (PrefKeys.HornOk, 6, 5) };
        var open = 0;
        foreach (var (key, passed, next) in records)
        {
            if (prefs.GetInt(key) != passed)
            {
                break;
            }
            open = next;
        }
        // Speed and turn leave no record; a tutorial already showing the turn step has passed speed.
        return open == 5 && Tutorial.turn ? 6 : open;
    }

    /// <summary>"passed", "absent" (no tutorial in the scene), "stuck at ..." once done; null while running.</summary>
    public string? Outcome { get; private set; }

    /// <summary>Presses what this frame calls for; true while the pass is still going.</summary>
    public bool Drive(MissionView view, IPreferences prefs)
    {
        if (Outcome != null)
        {
            return false;
        }
        if (tutorial == null)
        {
            // Nothing in the scene teaches or records the steps: there is nothing to pass.
            Outcome = "absent";
            return false;
        }
        if (releaseIn >= 0)
        {
            if (releaseIn-- == 0)
            {
                release!(view);
                release = null;
            }
            return true;
        }
        if (index == steps.Count && Tutorial.turn && turnTries < TurnTries)
        {
            // The lever's push did not take (the step still waits): push it again.
            turnTries++;
            index--;
        }
        if (index == steps.Count && prefs.GetInt(PrefKeys.TutorialEnd) != 1 && ++waited <= StepPatienceFrames)
        {
            // The praise shows before the tutorial ends.
            return true;
        }
        if (index == steps.Count || prefs.GetInt(PrefKeys.TutorialEnd) == 1)
        {
            Outcome = prefs.GetInt(PrefKeys.TutorialEnd) == 1 ? "passed" : "stuck after the last step";
            return false;
        }
        var step = steps[index];
        if (step.Ready())
        {
            step.Press(view);
            index++;
            waited = 0;
        }
        else if (++waited > StepPatienceFrames)
        {
            Outcome = $"stuck at {step.Name}";
        }
        return Outcome == null;
    }

    private static bool Waiting(Func<bool> stepFlag) => stepFlag();

    /// <summary>Presses now and lets go two frames later.</summary>
    private void Hold(Action press, Action let)
    {
        press();
        release = _ => let();
        releaseIn = 2;
    }

}
