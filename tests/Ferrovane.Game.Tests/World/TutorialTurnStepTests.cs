/*
 * Checks what the turn step's slider handlers do inside and outside the tutorial's turn step.
 * Build calls TutorialFlags.Reset and then AtStart on a step wired to its own scene, so a test
 * sets Tutorial.turn only after Build. The tests call the step's methods directly and read back
 * the slider, the praise object and the saved TutorialEnd value.
 */
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.Tests.Mission;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Tests.World;

public class TutorialTurnStepTests
{
    /// <summary>
    /// HidesAsked is a function because it reads the counter captured in Build at the moment of the
    /// call; an int copied into the record would stay at 0.
    /// </summary>
    private sealed record Parts(TutorialTurnStep Step, MissionPartsScene Scene, Slider Slider, Engine.Core.GameObject Praise, Func<int> HidesAsked);

    private static Parts Build()
    {
        TutorialFlags.Reset();
        var s = new MissionPartsScene();
        Animator Label(string name) => s.Object(name).AddComponent<Animator>();
        var marks = new TutorialMarks(s.Object("a"), s.Object("b"), s.Object("c"), s.Object("d"), s.Object("e"), s.Object("f"), s.Object("TurnHand"),
            Label("EngineOnMsg"), Label("EngineOffMsg"), Label("g"), Label("h"), Label("i"), Label("TurnMsg"));
        var slider = new Slider { Min = 0f, Max = 1f, Value = 0.9f };
        var praise = s.Object("AllGood", false);
        var hides = 0;
        var step = new TutorialTurnStep(s.Services.Prefs, marks, praise, slider, () => hides++);
        step.AtStart();
        return new Parts(step, s, slider, praise, () => hides);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("up")]
    public void The_turn_step_praises_and_the_tutorial_ends_when_the_praise_goes(string how)
    {
        var p = Build();
        Tutorial.turn = true;
        p.Slider.Value = 0.9f;
        if (how == "down")
        {
            p.Step.Down();
        }
        else
        {
            p.Step.Up();
        }
        // Praise alone does not end the tutorial: TutorialEnd is still 0 here and becomes 1 once
        // HidePraise has run.
        Assert.Equal((true, false, 1, 0), (p.Praise.ActiveSelf, Tutorial.turn, p.HidesAsked(), p.Scene.Services.Prefs.GetInt(PrefKeys.TutorialEnd)));
        p.Step.HidePraise();
        Assert.Equal((false, 1), (p.Praise.ActiveSelf, p.Scene.Services.Prefs.GetInt(PrefKeys.TutorialEnd)));
    }

    [Fact]
    public void Outside_the_turn_step_the_slider_only_recentres_and_a_praise_alone_ends_nothing()
    {
        var p = Build();
        p.Slider.Value = 0.9f;
        p.Step.Up();
        p.Step.Down();
        Assert.Equal((0.5f, false), (p.Slider.Value, p.Praise.ActiveSelf));
        // The praise is shown here without Tutorial.turn having been set, so hiding it must leave
        // TutorialEnd at 0.
        p.Step.ShowPraise();
        p.Step.HidePraise();
        Assert.Equal(0, p.Scene.Services.Prefs.GetInt(PrefKeys.TutorialEnd));
    }
}
