using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>Builds the tutorial: a pointing hand and an animated label per control, the praise message, and the bindings.</summary>
public static class TutorialOverlay
{
    private const float HandSize = 56f;
    private const float CaptionHeight = 24f;

    /// <summary>Where the fingertip is in the hand sprite, as shares of its size.</summary>
    private const float FingerX = 0.45f;
    private const float FingerY = 0.05f;

    /// <summary>
    /// Creates the hands (hidden) and the praise (hidden) under the HUD canvas, the labels as children of
    /// their controls (so they show and hide with them), and the <see cref="Tutorial"/> component on a
    /// root object of its own, so that it starts with the scene even while the HUD is hidden.
    /// </summary>
    public static Tutorial Build(Scene scene, Transform hudCanvas, TutorialOverlayControls controls)
    {
        var t = scene.Create("Tutorial").AddComponent<Tutorial>();
        t.EngineOnHand = Hand(scene, hudCanvas, "EngineOnHand", controls.EngineOn.Rect);
        t.EngineOffHand = Hand(scene, hudCanvas, "EngineOffHand", controls.EngineOff.Rect);
        t.CamHand = Hand(scene, hudCanvas, "CamHand", controls.Camera.Rect);
        t.BrakeHand = Hand(scene, hudCanvas, "BrakeHand", controls.Brake.Rect);
        t.HornHand = Hand(scene, hudCanvas, "HornHand", controls.Horn.Rect);
        t.SpeedSliderHand = Hand(scene, hudCanvas, "SpeedSliderHand", controls.Speed.Rect);
        t.TurnSliderHand = Hand(scene, hudCanvas, "TurnSliderHand", controls.Turn.Rect);
        t.EngineOnMsg = Caption(scene, controls.EngineOn, "EngineOnMsg", "START ENGINE");
        t.EngineOffMsg = Caption(scene, controls.EngineOff, "EngineOffMsg", "STOP ENGINE");
        t.CamMsg = Caption(scene, controls.Camera, "CamMsg", "CAMERA");
        t.BrakeMsg = Caption(scene, controls.Brake, "BrakeMsg", "BRAKE");
        t.HornMsg = Caption(scene, controls.Horn, "HornMsg", "HORN");
        t.TurnMsg = Caption(scene, controls.Turn, "TurnMsg", "HOLD TO TURN");
        t.AllGood = Praise(scene, hudCanvas);
        t.TurnSlider = controls.Turn;
        Tip(scene, hudCanvas, t);
        Bind(t, controls);
        return t;
    }

    /// <summary>Which control event reaches which step handler.</summary>
    private static void Bind(Tutorial t, TutorialOverlayControls c)
    {
        c.EngineOn.Clicked += t.EngineStartok;
        c.EngineOff.Clicked += t.EngineOffok;
        c.Camera.Clicked += t.CamHandOk;
        c.Brake.Pressed += t.BrakeHandOk;
        c.Horn.Clicked += t.HornOk;
        c.Speed.ValueChanged += _ => t.SpeedSliderOk();
        TurnGesture.Bind(c.Turn, t);
    }

    private static GameObject Hand(Scene scene, Transform canvas, string name, RectF control)
    {
        var img = UiKit.Panel(scene, canvas, name, HandRect(control), Rgba.White, sprite: "hand");
        img.BlocksPointer = false;
        img.GameObject.SetActive(false);
        return img.GameObject;
    }

    /// <summary>
    /// Where a control's hand points from, its fingertip (at the top of the sprite) on the control: over
    /// a button's lower half, under its text; on the turn lever's track right of the handle; beside the
    /// throttle, towards the middle of the screen, over its lower half where the handle starts. No hand
    /// covers another control or a caption.
    /// </summary>
    internal static RectF HandRect(RectF control)
    {
        if (control.H > control.W * 2f)
        {
            var x = control.Center.X > 640f ? control.X - HandSize - 8f : control.X + control.W + 8f;
            return Fit(new RectF(x, control.Y + control.H * 0.55f, HandSize, HandSize));
        }
        var tip = IsLever(control)
            ? new Vector2(control.X + control.W * 0.8f, control.Center.Y)
            : new Vector2(control.Center.X, control.Y + control.H * 0.6f);
        return Fit(new RectF(tip.X - HandSize * FingerX, tip.Y - HandSize * FingerY, HandSize, HandSize));
    }

    /// <summary>A wide, low control: the turn lever.</summary>
    private static bool IsLever(RectF control) => control.W > control.H * 3f;

    private static RectF Fit(RectF r) =>
        new(MathUtil.Clamp(r.X, 0f, 1280f - r.W), MathUtil.Clamp(r.Y, 0f, 720f - r.H), r.W, r.H);

    /// <summary>
    /// The caption names the control: above a button (its hand covers the button's lower half), under
    /// the turn lever (whose own name sits above it), where it reads only during the turn step.
    /// </summary>
    private static Animator Caption(Scene scene, UiElement control, string name, string text)
    {
        var r = control.Rect;
        var below = IsLever(r) || r.Y < CaptionHeight + 8f;
        var y = below ? r.Y + r.H + 2f : r.Y - CaptionHeight - 8f;
        // As wide as the words need: a button's caption over the button only, the lever's in its middle.
        var rect = IsLever(r) ? new RectF(r.Center.X - 90f, y, 180f, CaptionHeight) : new RectF(r.X - 5f, y, r.W + 10f, CaptionHeight);
        var label = UiKit.Text(scene, control.Transform, name, rect, text, 16f, TextAlign.Center, Palette.Text, bold: true);
        var animator = label.GameObject.AddComponent<Animator>();
        animator.Enabled = false;
        var pulse = label.GameObject.AddComponent<TutorialOverlayPulse>();
        pulse.Label = label;
        pulse.Animator = animator;
        pulse.OnlyWhileAnimating = IsLever(r);
        pulse.Words = text;
        if (pulse.OnlyWhileAnimating)
        {
            label.Text = "";
        }
        return animator;
    }

    /// <summary>The sentence's panel, on the tutorial's own root so that it keeps watching the hands.</summary>
    private static void Tip(Scene scene, Transform canvas, Tutorial t)
    {
        var panel = UiKit.Panel(scene, canvas, "TutorialTip", MessageRect, Palette.PanelDark with { A = 230 });
        panel.BlocksPointer = false;
        var text = UiKit.Text(scene, panel.Transform, "TutorialTipText", new RectF(MessageRect.X + 16f, MessageRect.Y + 6f, MessageRect.W - 32f, MessageRect.H - 12f), "", 22f, TextAlign.Center, Palette.Text);
        panel.GameObject.SetActive(false);
        t.GameObject.AddComponent(new TutorialOverlayTip
        {
            Hands = new[] { t.EngineOnHand, t.EngineOffHand, t.CamHand, t.BrakeHand, t.HornHand, t.SpeedSliderHand, t.TurnSliderHand },
            Panel = panel.GameObject,
            Text = text,
            Praise = t.AllGood,
        });
    }

    /// <summary>Where the tutorial speaks, sentence or praise: under the stop notice and above the junction prompt.</summary>
    internal static readonly RectF MessageRect = new(340, 380, 600, 94);

    private static GameObject Praise(Scene scene, Transform canvas)
    {
        var r = MessageRect;
        var group = UiKit.Group(scene, canvas, "AllGood");
        var panel = UiKit.Panel(scene, group.Transform, "AllGoodPanel", r, new Rgba(20, 90, 50, 230));
        panel.BlocksPointer = false;
        UiKit.Text(scene, group.Transform, "AllGoodText", new RectF(r.X, r.Y + 8f, r.W, 42f), "ALL GOOD!", 36f, TextAlign.Center, Rgba.White, bold: true);
        UiKit.Text(scene, group.Transform, "AllGoodHint", new RectF(r.X, r.Y + 54f, r.W, 30f), "You are ready to drive.", 22f, TextAlign.Center, Rgba.White);
        group.SetActive(false);
        return group;
    }
}
