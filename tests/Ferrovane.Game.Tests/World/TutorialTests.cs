/*
 * Drives the tutorial overlay through TutorialFixture and checks its order of steps, its timing
 * and its end. FullPass is the shared script: a test plays its first entries to reach a given
 * step, then tries the behaviour of interest there. No step waits before frame 31, so tests run 31
 * frames before the first action that should count. The final push shows the praise, and
 * TutorialEnd is stored only when the praise goes, which AssertPraiseThenEnd checks by counting
 * frames.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

public class TutorialTests
{
    /// <summary>Each use of a control, the hand and labels it leads to, and the keys then stored.</summary>
    private static readonly (string Action, string Hands, string Labels, string Keys)[] FullPass =
    {
        ("engine on", "EngineOffHand", "EngineOffMsg", "2,0,0,0,0,0"),
        ("engine off", "CamHand", "CamMsg", "2,3,0,0,0,0"),
        ("camera", "BrakeHand", "BrakeMsg", "2,3,4,0,0,0"),
        ("brake", "HornHand", "HornMsg", "2,3,4,5,0,0"),
        ("horn", "SpeedSliderHand", "", "2,3,4,5,6,0"),
        ("speed", "TurnSliderHand", "TurnMsg", "2,3,4,5,6,0"),
        // The last step praises first; the tutorial is over when the praise goes.
        ("turn", "", "EngineOnMsg,EngineOffMsg", "2,3,4,5,6,0"),
    };

    [Fact]
    public void The_tutorial_runs_strictly_in_order_and_every_other_control_is_refused_at_each_step()
    {
        LaunchState.Reset();
        var f = TutorialFixture.Build();
        f.Host.Step(31);
        Assert.Equal(("EngineOnHand", "EngineOnMsg"), (f.Hands, f.Animating));
        foreach (var (action, hands, labels, keys) in FullPass)
        {
            // State covers hands, labels, keys and praise but not slider values, so a refused drag
            // may still move the speed slider without failing the comparison.
            var before = f.State;
            foreach (var wrong in TutorialFixture.Actions.Where(a => a != action))
            {
                f.Do(wrong);
                Assert.True(before == f.State, $"'{wrong}' while waiting for '{action}' changed {before} to {f.State}");
            }
            f.Do(action);
            Assert.Equal((hands, labels, keys), (f.Hands, f.Animating, f.StoredKeys));
        }
        // The push went to 0.9, so 0.5 shows that the slider was put back to its centre on
        // release.
        Assert.Equal(0.5f, f.Controls.Turn.Value);
        Assert.False(Tutorial.turn);
        AssertPraiseThenEnd(f);
    }

    /// <summary>"ALL GOOD!" shows for 2 s after the last step, and only then is the tutorial finished.</summary>
    private static void AssertPraiseThenEnd(TutorialFixture f)
    {
        // Call this directly after the frame or call that completed the turn step, with no extra
        // Step between. The praise lasts 120 frames at 1/60 s: it must still show after 119 and be
        // gone after one more. The later 240 frames show that it does not come back.
        Assert.True(f.Tutorial.AllGood.ActiveSelf);
        f.Host.Step(119);
        Assert.Equal((true, 0), (f.Tutorial.AllGood.ActiveSelf, f.Services.Prefs.GetInt("TutorialEnd")));
        f.Host.Step(1);
        Assert.Equal((false, 1), (f.Tutorial.AllGood.ActiveSelf, f.Services.Prefs.GetInt("TutorialEnd")));
        f.Host.Step(240);
        Assert.False(f.Tutorial.AllGood.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_starts_half_a_second_after_scene_start_and_an_earlier_press_does_not_count()
    {
        LaunchState.Reset();
        var f = TutorialFixture.Build();
        f.Host.Step(30);
        Assert.Equal("", f.Hands);
        Assert.False(Tutorial.engineoff);
        // Frame 31 is 0.5 s after the scene-start frame; its input is handled before the delayed call.
        f.Do("engine on");
        Assert.Equal(("EngineOnHand", "0,0,0,0,0,0"), (f.Hands, f.StoredKeys));
        f.Do("engine on");
        Assert.Equal(("EngineOffHand", "2,0,0,0,0,0"), (f.Hands, f.StoredKeys));
    }

    [Fact]
    public void A_finished_tutorial_shows_nothing_and_ignores_every_control_but_the_turn_slider_still_recentres()
    {
        LaunchState.Reset();
        var services = new TestServices();
        services.Prefs.SetInt("TutorialEnd", 1);
        var f = TutorialFixture.Build(services);
        f.Host.Step(120);
        const string idle = "hands[] labels[] keys[0,0,0,0,0,1] praise[False]";
        Assert.Equal(idle, f.State);
        // With the tutorial already finished, no delayed call may be left waiting to start it
        // later.
        Assert.Equal(0, f.Host.Scheduler.PendingCalls);
        foreach (var action in TutorialFixture.Actions)
        {
            f.Do(action);
        }
        // Starting it directly must be refused too, not only the start that follows from scene
        // start.
        f.Tutorial.StartTutorial();
        f.Host.Step(1);
        Assert.Equal(idle, f.State);

        // Recentring does not depend on the tutorial: turnup still moves the slider from 0.8 to
        // 0.5 while the tutorial state stays idle.
        f.Controls.Turn.Value = 0.8f;
        f.Tutorial.turnup();
        Assert.Equal(0.5f, f.Controls.Turn.Value);
        Assert.Equal(idle, f.State);
    }

    /// <summary>
    /// The number is an index into FullPass: the entries before it are played and the entry itself
    /// is the one refused. For example, 2 plays both engine steps and then tries the camera.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_step_already_waiting_is_refused_once_the_tutorial_is_marked_finished(int step)
    {
        LaunchState.Reset();
        var f = TutorialFixture.Build();
        f.Host.Step(31);
        foreach (var (action, _, _, _) in FullPass.Take(step))
        {
            f.Do(action);
        }
        // Finished elsewhere meanwhile (for example by the completion of every mission).
        f.Services.Prefs.SetInt("TutorialEnd", 1);
        // Taken after the key is written, because State includes TutorialEnd. The hand and label
        // of the waiting step stay as they were.
        var before = f.State;
        f.Do(FullPass[step].Action);
        Assert.Equal(before, f.State);
    }

    [Fact]
    public void A_tap_on_the_turn_slider_keeps_the_turn_step_waiting_even_while_a_junction_point_locks_the_slider()
    {
        LaunchState.Reset();
        // The lock is added through extra, once the controls exist, and is given the same turn
        // slider that the tutorial watches.
        var f = TutorialFixture.Build(extra: (scene, c) => scene.Create("Junction").AddComponent<SliderLock>().Slider = c.Turn);
        f.Host.Step(31);
        foreach (var (action, _, _, _) in FullPass.Take(6))
        {
            f.Do(action);
        }
        Assert.Equal("TurnSliderHand", f.Hands);

        // The slider goes only from 0.5 to 0.6 before the release, too little to count as a push.
        f.Host.Ui.PointerDown(f.Controls.Turn);
        f.Host.Ui.Drag(f.Controls.Turn, 0.6f);
        f.Host.Ui.PointerUp(f.Controls.Turn);
        f.Host.Step(1);
        Assert.Equal(("TurnSliderHand", "2,3,4,5,6,0"), (f.Hands, f.StoredKeys));

        f.Do("turn");
        Assert.Equal("", f.Hands);
        AssertPraiseThenEnd(f);
        // The slider is still locked at the end, so the push was counted although the lock
        // switches it off each frame.
        Assert.False(f.Controls.Turn.Enabled);
    }

    // The lever by its keys, as the driving HUD binds them; a player may still be holding the throttle key.
    [Theory]
    [InlineData(Key.D, Key.None)]
    [InlineData(Key.A, Key.None)]
    [InlineData(Key.D, Key.W)]
    [InlineData(Key.Left, Key.Up)]
    public void The_turn_step_passes_by_the_levers_keys_even_with_the_throttle_key_held(Key lever, Key throttle)
    {
        LaunchState.Reset();
        // The two bindings give each slider a main and an alternative key per direction, so the
        // cases cover pushes both ways and the arrow keys as well as the letters.
        var f = TutorialFixture.Build(extra: (_, c) =>
        {
            (c.Speed.IncreaseKey, c.Speed.AltIncreaseKey, c.Speed.DecreaseKey, c.Speed.AltDecreaseKey) = (Key.W, Key.Up, Key.S, Key.Down);
            (c.Turn.IncreaseKey, c.Turn.AltIncreaseKey, c.Turn.DecreaseKey, c.Turn.AltDecreaseKey) = (Key.D, Key.Right, Key.A, Key.Left);
            c.Turn.KeyMode = SliderKeyMode.Hold;
        });
        f.Host.Step(31);
        foreach (var (action, _, _, _) in FullPass.Take(6))
        {
            f.Do(action);
        }
        // The throttle key goes down only once the turn step is waiting and is not released, so
        // the lever's press and release both happen with another slider's key held.
        if (throttle != Key.None)
        {
            f.Host.Input.Hold(throttle);
            f.Host.Step(5);
        }

        f.Host.Input.Hold(lever);
        f.Host.Step(5);
        f.Host.Input.Release(lever);
        f.Host.Step(1);

        Assert.Equal("", f.Hands);
        AssertPraiseThenEnd(f);
    }

    // The lever's caption is an instruction: it reads only during the turn step, never before or after it.
    [Fact]
    public void The_levers_caption_reads_only_while_the_turn_step_waits()
    {
        LaunchState.Reset();
        var f = TutorialFixture.Build();
        f.Host.Step(31);
        var caption = f.Tutorial.TurnMsg.GetComponent<Label>()!;
        var buttonCaption = f.Tutorial.CamMsg.GetComponent<Label>()!;
        var seen = new List<string>();
        foreach (var (action, _, _, _) in FullPass)
        {
            // Read before the action, so entry i is the caption while step i waits. Index 6 is the
            // turn step.
            seen.Add(caption.Text);
            f.Do(action);
        }
        // Runs past the 120 frames of praise, so the eighth entry is the caption after the
        // tutorial has ended.
        f.Host.Step(150);
        seen.Add(caption.Text);

        Assert.Equal(new[] { "", "", "", "", "", "", "HOLD TO TURN", "" }, seen);
        // A button's caption names its control and stays readable after the end, unlike the
        // lever's.
        Assert.Equal("CAMERA", buttonCaption.Text);
    }

    [Fact]
    public void A_press_reported_again_while_the_lever_is_held_still_counts_the_push()
    {
        LaunchState.Reset();
        var f = TutorialFixture.Build();
        f.Host.Step(31);
        foreach (var (action, _, _, _) in FullPass.Take(6))
        {
            f.Do(action);
        }
        var ui = f.Host.Ui;
        // If the second press were taken as a new start at 0.9, the release would show no travel
        // and the step would go on waiting.
        ui.PointerDown(f.Controls.Turn);
        ui.Drag(f.Controls.Turn, 0.9f);
        // A key held on the lever reports its press again while the pointer holds it.
        ui.PointerDown(f.Controls.Turn);
        ui.PointerUp(f.Controls.Turn);
        f.Host.Step(1);
        Assert.False(Tutorial.turn);
        Assert.True(f.Tutorial.AllGood.ActiveSelf);
    }

    /// <summary>Stands in for a junction point outside a turn zone: disables the turn slider every frame.</summary>
    private sealed class SliderLock : Component
    {
        /// <summary>
        /// Must be set straight after AddComponent, before the first Update, which would otherwise
        /// hit null.
        /// </summary>
        public Slider Slider = null!;

        public override void Update() => Slider.Enabled = false;
    }

    [Fact]
    public void turnup_alone_during_the_turn_step_praises_for_two_seconds_then_ends_the_tutorial()
    {
        LaunchState.Reset();
        var f = TutorialFixture.Build();
        f.Host.Step(31);
        foreach (var (action, _, _, _) in FullPass.Take(6))
        {
            f.Do(action);
        }
        // No pointer is involved here: turnup by itself has to end the step. Its effects are
        // checked before another frame runs, so they must happen within the call, and 0.2 shows
        // the recentring from the other side.
        f.Controls.Turn.Value = 0.2f;
        f.Tutorial.turnup();
        Assert.Equal((true, 0.5f, false, ""), (f.Tutorial.AllGood.ActiveSelf, f.Controls.Turn.Value, Tutorial.turn, f.Hands));
        AssertPraiseThenEnd(f);
    }

    [Fact]
    public void An_animating_label_pulses_and_settles_back_when_its_step_is_done()
    {
        LaunchState.Reset();
        var f = TutorialFixture.Build();
        // Two frames in, the label is not yet animating, so its resting size and colour can be
        // read. The 29 frames that follow reach frame 31, where the pulse begins.
        f.Host.Step(2);
        var label = f.Tutorial.EngineOnMsg.GetComponent<Label>()!;
        var rest = (label.FontSize, label.Color);
        f.Host.Step(29);
        var sizes = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            f.Host.Step(1);
            sizes.Add(label.FontSize);
        }
        // The set drops repeated sizes, so a label that stood still would leave a single entry.
        // The size may grow to 1.2 times its resting value but must not shrink below it.
        Assert.True(sizes.Count > 5);
        Assert.All(sizes, s => Assert.InRange(s, rest.FontSize, rest.FontSize * 1.2f));
        f.Do("engine on");
        // One more frame after the step is done lets the label return to exactly its resting size
        // and colour.
        f.Host.Step(1);
        Assert.Equal(rest, (label.FontSize, label.Color));
    }
}
