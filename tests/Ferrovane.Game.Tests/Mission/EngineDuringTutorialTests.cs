using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Scenes.Environment;
using Ferrovane.Game.World;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>
/// A new player who switches the engine on again while the tutorial still runs (its button stays lit
/// after the engine-off step): once the tutorial is over the engine the HUD shows running drives the train.
/// </summary>
public class EngineDuringTutorialTests
{
    private const int StepFrames = 60 * 5;

    // The tutorial's steps after engine off, each pressed once it waits, as the player passes them.
    private static readonly (string Name, Func<MissionView, bool> Waits, Action<DrivenMission> Press)[] Later =
    [
        ("camera", v => Tutorial.camera && v.Camera.CanInteract, r => r.View.Click(r.View.Camera)),
        ("brake", v => Tutorial.brake && v.Brake.CanInteract, r => Hold(r, () => r.View.HoldBrake(true), () => r.View.HoldBrake(false))),
        ("horn", v => Tutorial.horn && v.Horn.CanInteract, r => r.View.Click(r.View.Horn)),
        ("speed", v => Tutorial.speed && v.SpeedSlider.CanInteract, r => Hold(r, () => r.Host.Ui.Drag(r.View.SpeedSlider, 1f), () => r.Host.Ui.Drag(r.View.SpeedSlider, 0f))),
        ("turn", v => Tutorial.turn && v.TurnSlider.CanInteract, r => Hold(r, () => r.View.HoldTurn(0f), () => r.View.HoldTurn(null))),
    ];

    [Theory]
    [InlineData("camera")]
    [InlineData("brake")]
    [InlineData("horn")]
    [InlineData("speed")]
    [InlineData("turn")]
    public void An_engine_switched_on_again_during_the_tutorial_drives_the_train_once_it_ends(string startedAt)
    {
        var run = DrivenMission.Start(1, tutorialDone: false);
        run.Policy = DrivenMission.Nobody;
        var v = run.View;
        Press(run, "engine on", () => Tutorial.engineoff && v.EngineOn.CanInteract, () => v.Click(v.EngineOn));
        Press(run, "engine off", () => Tutorial.engineon && v.EngineOff.CanInteract, () => v.Click(v.EngineOff));
        foreach (var (name, waits, press) in Later)
        {
            if (name == startedAt)
            {
                Press(run, "engine on out of turn", () => waits(v) && v.EngineOn.CanInteract, () => v.Click(v.EngineOn));
            }
            Press(run, name, () => waits(v), () => press(run));
        }
        Assert.True(run.StepUntil(() => run.Host.Services.Prefs.GetInt(PrefKeys.TutorialEnd) == 1, StepFrames), "the tutorial never ended");

        // The HUD says the engine runs (no start button to press): the throttle must move the train.
        run.Host.Step();
        Assert.False(v.EngineOn.GameObject.ActiveInHierarchy);
        v.SetThrottle(v.SpeedSlider.Max);
        Assert.True(run.StepUntil(() => v.Speed > 1f, 60 * 10), $"engine started at the {startedAt} step: the train never moved");
    }

    private static void Press(DrivenMission run, string step, Func<bool> ready, Action press)
    {
        Assert.True(run.StepUntil(ready, StepFrames), $"the tutorial never waited for {step}");
        press();
        run.Step();
    }

    private static void Hold(DrivenMission run, Action press, Action let)
    {
        press();
        run.Step();
        run.Step();
        let();
    }
}
