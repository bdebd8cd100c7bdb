using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission.Notices;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Scenes.Environment;

public sealed class HudLayoutTests
{
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static RectF RectOf(GameObject go) => go.GetComponent<UiElement>()!.Rect;

    /// <summary>
    /// On the real driving HUD, each tutorial hand points at its own control (its fingertip, at the top
    /// of the picture, on the control or just beside it) and covers no other control and no caption.
    /// </summary>
    [Fact]
    public void Each_tutorial_hand_points_at_its_own_control_and_covers_nothing_else()
    {
        var run = DrivenMission.Start(1, tutorialDone: false);
        var t = run.Host.Scene.FindComponents<Tutorial>().Single();
        var v = run.View;
        var hands = new (string Name, GameObject Hand, UiElement Control)[]
        {
            ("engine on", t.EngineOnHand, v.EngineOn), ("engine off", t.EngineOffHand, v.EngineOff), ("camera", t.CamHand, v.Camera),
            ("brake", t.BrakeHand, v.Brake), ("horn", t.HornHand, v.Horn), ("throttle", t.SpeedSliderHand, v.SpeedSlider),
            ("turn lever", t.TurnSliderHand, v.TurnSlider),
        };
        var captions = new[] { t.EngineOnMsg, t.EngineOffMsg, t.CamMsg, t.BrakeMsg, t.HornMsg, t.TurnMsg }
            .Select(a => (a.GameObject.Name, Rect: a.GameObject.GetComponent<Label>()!.Rect)).ToArray();
        foreach (var (name, hand, control) in hands)
        {
            var h = RectOf(hand);
            Assert.True(h.X >= 0 && h.Y >= 0 && h.X + h.W <= 1280 && h.Y + h.H <= 720, $"{name} hand is on the screen");
            var tipX = h.X + h.W * 0.45f;
            var tipY = h.Y + h.H * 0.05f;
            var c = control.Rect;
            var dx = MathF.Max(0f, MathF.Max(c.X - tipX, tipX - (c.X + c.W)));
            var dy = MathF.Max(0f, MathF.Max(c.Y - tipY, tipY - (c.Y + c.H)));
            Assert.True(dx <= 40f && dy <= 40f, $"{name} hand's fingertip ({tipX:0},{tipY:0}) is {dx:0} x {dy:0} away from its control {c}");
            foreach (var (other, _, otherControl) in hands)
            {
                var same = otherControl.Rect == c;
                Assert.True(same || !Overlap(h, otherControl.Rect), $"{name} hand covers the {other} control");
            }
            foreach (var (caption, rect) in captions)
            {
                Assert.False(Overlap(h, rect), $"{name} hand covers the caption {caption}");
            }
        }
    }

    /// <summary>
    /// Mission 1 on a fresh save, where the praise used to lie over "All aboard": the tutorial speaks one
    /// sentence at a time, for every step in order (the throttle's too), each fitting its box, then the praise
    /// in the same place; neither is ever drawn with the other, nor over the stop notice.
    /// </summary>
    [Fact]
    public void The_tutorial_says_one_sentence_per_step_then_praises_and_never_covers_the_stop_notice()
    {
        var run = DrivenMission.Start(1, tutorialDone: false);
        var tip = run.Host.Scene.FindComponents<TutorialOverlayTip>().Single();
        run.Policy = new TutorialPresser(tip);
        var stop = run.Host.Scene.FindComponents<StopNotice>().Single();
        var said = new List<string>();
        var praisedOverBoarding = 0;
        run.Drive(60 * 40, () =>
        {
            var tipShown = tip.Panel.ActiveInHierarchy;
            var praised = tip.Praise.ActiveInHierarchy;
            Assert.False(tipShown && praised, "the sentence and the praise at once");
            var now = praised ? "praise" : tipShown ? tip.Text.Text : null;
            if (now != null && (said.Count == 0 || said[^1] != now))
            {
                said.Add(now);
                Assert.True(praised || TextFit.Misfit(tip.Text) == null, TextFit.Misfit(tip.Text));
            }
            if ((tipShown || praised) && stop.Panel.ActiveInHierarchy)
            {
                var message = RectOf(praised ? tip.Praise.Transform.Children[0].GameObject : tip.Panel);
                Assert.False(Overlap(message, RectOf(stop.Panel)), $"a tutorial message lies over \"{stop.Text.Text}\"");
                praisedOverBoarding += praised ? 1 : 0;
            }
            return said.Count > 0 && said[^1] == "praise" && !praised;
        });
        Assert.Equal(TutorialOverlayTip.Sentences.Append("praise"), said);
        Assert.True(praisedOverBoarding > 0, "the praise never showed while the stop notice did, so the overlap went untried");
    }

    /// <summary>
    /// Mission 1's complete panel as the player met it ("$$: 175" and "0:17" with nothing to say what they
    /// were): each number is named (earned, time left, best), and every text fits its box, also with the
    /// largest numbers a run can give.
    /// </summary>
    [Fact]
    public void The_complete_panel_names_each_number_and_every_text_fits_its_box()
    {
        var run = DrivenMission.Start(1);
        Assert.True(run.StepUntil(() => run.View.Controller.CompletePanel.ActiveInHierarchy, 60 * 200), "the mission did not complete");
        var gm = run.View.Controller;
        var panel = gm.CompletePanel;
        var texts = panel.GetComponentsInChildren<Label>().Where(l => l.GameObject.ActiveInHierarchy).ToList();
        Assert.Contains(texts, l => l.Text == MissionHudPanels.EarnedCaption && SameRow(l.Rect, gm.PrizeMoneyTextComplete.Rect));
        Assert.Contains(texts, l => l.Text == MissionHudPanels.TimeLeftCaption && SameRow(l.Rect, gm.TimeTextComplete.Rect));
        Assert.Contains("Best time ", gm.RecordTextComplete.Text);
        Assert.Contains("best earned ", gm.RecordTextComplete.Text);
        Assert.All(texts, l => Assert.Null(TextFit.Misfit(l)));

        gm.PrizeMoneyTextComplete.Text = "$$: 99999";
        gm.TimeTextComplete.Text = "59:59";
        gm.RecordTextComplete.Text = Ferrovane.Game.Mission.MissionRecords.Text(new Ferrovane.Game.Mission.MissionRecord(3_599_999, 99_999, true, true));
        Assert.All(new[] { gm.PrizeMoneyTextComplete, gm.TimeTextComplete, gm.RecordTextComplete }, l => Assert.Null(TextFit.Misfit(l)));
    }

    /// <summary>
    /// In an 800x600 window (the canvas at 0.625) the window draws no text under 11 px, so at 17.6 canvas
    /// units; along real routes every text of the driving HUD still fits its box at the size it is drawn,
    /// and the route strip's names, spaced for that size, never run into each other.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(24)]
    [InlineData(34)]
    public void Every_hud_text_fits_at_the_least_size_of_a_small_window_and_the_strip_names_stay_apart(int mission)
    {
        var run = DrivenMission.Start(mission);
        var ui = run.Host.Ui;
        ui.LeastFontSize = 11f / MathF.Min(800f / 1280f, 600f / 720f);
        var strip = run.Host.Scene.FindComponents<Ferrovane.Game.World.RouteStrip.RouteStrip>().Single();
        var hud = run.Host.Scene.FindComponents<Canvas>().Single(c => c.GameObject.Name == MissionHudNames.Canvas).Transform;
        var labels = run.Host.Scene.FindComponents<Label>().Where(l => Under(l.Transform, hud)).ToList();
        Assert.Contains(labels, l => l.Text == "Throttle");
        var (checkedFrames, crowded) = (0, 0);
        run.Drive(60 * 150, () =>
        {
            if (run.Host.Time.FrameCount % 6 == 0)
            {
                checkedFrames++;
                foreach (var l in labels.Where(l => l.Enabled && l.GameObject.ActiveInHierarchy && l.Text.Length > 0))
                {
                    var misfit = TextFit.Misfit(l.Text, l.Rect, ui.DrawnFontSize(l.FontSize), l.Bold);
                    Assert.True(misfit == null, $"mission {mission}, {l.GameObject.Name}: {misfit}");
                }
                var names = strip.Slots.Where(s => s.Root.ActiveSelf).Select(s => s.Name)
                    .Select(n => (Mid: n.Rect.X + n.Rect.W / 2, Half: TextFit.Width(n.Text, ui.DrawnFontSize(n.FontSize), n.Bold) / 2, n.Text))
                    .OrderBy(n => n.Mid).ToList();
                crowded += names.Count >= 3 ? 1 : 0;
                for (var i = 1; i < names.Count; i++)
                {
                    var gap = names[i].Mid - names[i].Half - (names[i - 1].Mid + names[i - 1].Half);
                    Assert.True(gap >= 0f, $"mission {mission}: \"{names[i - 1].Text}\" and \"{names[i].Text}\" overlap by {-gap:0} on the strip");
                }
            }
            return run.Ended;
        });
        Assert.True(checkedFrames > 100 && crowded > 0, $"{checkedFrames} frames checked, {crowded} with three names or more on the strip");
    }

    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }
        return false;
    }

    private static bool SameRow(RectF a, RectF b) => a.Y < b.Y + b.H && b.Y < a.Y + a.H && a.X + a.W <= b.X;

    /// <summary>Works the control whose hand is shown, a second after it shows, as a reader of the sentence would.</summary>
    private sealed class TutorialPresser(TutorialOverlayTip tip) : Ferrovane.Tools.Sim.Policies.IDrivingPolicy
    {
        private int shownFor;
        private int step = -1;

        public void Drive(GameHost host, Ferrovane.Tools.Sim.MissionView v)
        {
            var now = Array.FindIndex(tip.Hands, h => h.ActiveInHierarchy);
            shownFor = now == step ? shownFor + 1 : 0;
            step = now;
            if (shownFor == 60)
            {
                Press(v, now, down: true);
            }
            else if (shownFor == 70)
            {
                Press(v, now, down: false);
            }
        }

        private static void Press(Ferrovane.Tools.Sim.MissionView v, int step, bool down)
        {
            switch (step)
            {
                case 0 when down: v.Click(v.EngineOn); break;
                case 1 when down: v.Click(v.EngineOff); break;
                case 2 when down: v.Click(v.Camera); break;
                case 3: v.HoldBrake(down); break;
                case 4 when down: v.Click(v.Horn); break;
                case 5: v.Host.Ui.Drag(v.SpeedSlider, down ? 1f : 0f); break;
                case 6: v.HoldTurn(down ? 0f : null); break;
            }
        }
    }

    /// <summary>The captions stand clear of every control but their own, and of each other.</summary>
    [Fact]
    public void Captions_stand_clear_of_the_other_controls_and_of_each_other()
    {
        var run = DrivenMission.Start(1, tutorialDone: false);
        var t = run.Host.Scene.FindComponents<Tutorial>().Single();
        var v = run.View;
        UiElement[] controls = { v.EngineOn, v.Camera, v.Brake, v.Horn, v.SpeedSlider, v.TurnSlider, v.Pause! };
        var captions = new[] { t.EngineOnMsg, t.CamMsg, t.BrakeMsg, t.HornMsg, t.TurnMsg }.Select(a => a.GameObject.GetComponent<Label>()!).ToArray();
        foreach (var caption in captions)
        {
            var owner = caption.GameObject.Transform.Parent!.GameObject.GetComponent<UiElement>()!;
            foreach (var control in controls.Where(c => c != owner && c.Rect != owner.Rect))
            {
                Assert.False(Overlap(caption.Rect, control.Rect), $"{caption.GameObject.Name} overlaps {control.GameObject.Name}");
            }
            foreach (var other in captions.Where(c => c != caption))
            {
                Assert.False(Overlap(caption.Rect, other.Rect), $"{caption.GameObject.Name} overlaps {other.GameObject.Name}");
            }
        }
    }

    /// <summary>
    /// Messages that can show at the same moment (leaving a speed zone shows both its end and its
    /// reward) never lie over each other; the throttle's name keeps clear of the slider's ends, where the
    /// handle and the key badges are drawn.
    /// </summary>
    [Fact]
    public void Notices_do_not_stack_on_each_other_and_the_throttle_name_keeps_clear_of_its_ends()
    {
        var run = DrivenMission.Start(1);
        var gm = run.View.Controller;
        var manager = run.Host.Scene.FindComponents<Manager>().Single();
        var notices = new (string Name, GameObject Go)[]
        {
            ("end of limit", manager.SaveZoneMessage), ("limit reward", gm.SpeedReward), ("limit warning", gm.SpeedWarning),
            ("health", gm.HealthObj), ("time's up", gm.TimesOver), ("drop-off", gm.dropMsg),
        };
        foreach (var (a, ga) in notices)
        {
            foreach (var (b, gb) in notices.Where(n => n.Name != a))
            {
                Assert.False(Overlap(RectOf(ga), RectOf(gb)), $"{a} notice overlaps {b}");
            }
        }
        var slider = run.View.SpeedSlider.Rect;
        var label = run.Host.Scene.FindComponents<Label>().Single(l => l.GameObject.Name == "SpeedSliderLabel").Rect;
        var reach = new RectF(slider.X - 4f, slider.Y - 34f, slider.W + 8f, slider.H + 68f);
        Assert.False(Overlap(label, reach), $"the throttle name {label} lies on the slider or its ends {reach}");
    }
}
