using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Builds the tutorial: a pointing hand and an animated label per control, the praise message, and the bindings.</summary>
public static partial class TutorialOverlay
{
    private const float HandSize = 64f;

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

    /// <summary>Beside the control, on the side towards the middle of the screen.</summary>
    internal static RectF HandRect(RectF control)
    {
        var x = control.Center.X > 640f ? control.X - HandSize - 6f : control.X + control.W + 6f;
        var y = MathUtil.Clamp(control.Center.Y - HandSize / 2f, 0f, 720f - HandSize);
        return new RectF(MathUtil.Clamp(x, 0f, 1280f - HandSize), y, HandSize, HandSize);
    }

    private static Animator Caption(Scene scene, UiElement control, string name, string text)
    {
        var r = control.Rect;
        var y = r.Y + r.H + 26f <= 720f ? r.Y + r.H + 2f : r.Y - 26f;
        var label = UiKit.Text(scene, control.Transform, name, new RectF(r.X - 30f, y, r.W + 60f, 24f), text, 18f, TextAlign.Center, Palette.Text, bold: true);
        var animator = label.GameObject.AddComponent<Animator>();
        animator.Enabled = false;
        var pulse = label.GameObject.AddComponent<TutorialOverlayPulse>();
        pulse.Label = label;
        pulse.Animator = animator;
        return animator;
    }

    private static GameObject Praise(Scene scene, Transform canvas)
    {
        var group = UiKit.Group(scene, canvas, "AllGood");
        var panel = UiKit.Panel(scene, group.Transform, "AllGoodPanel", new RectF(440, 250, 400, 110), new Rgba(20, 90, 50, 220));
        panel.BlocksPointer = false;
        UiKit.Text(scene, group.Transform, "AllGoodText", new RectF(440, 270, 400, 40), "ALL GOOD!", 40f, TextAlign.Center, Rgba.White, bold: true);
        UiKit.Text(scene, group.Transform, "AllGoodHint", new RectF(440, 315, 400, 30), "You are ready to drive.", 22f, TextAlign.Center, Rgba.White);
        group.SetActive(false);
        return group;
    }
}
