/*
 * Creates the controls, gauges and notices shown while driving and connects them to the
 * GameplayManager. Build makes the widgets through small helpers, gathers them with the panels in
 * one MissionHudResult, and passes that result to the gate, the notices, the debrief and the pad
 * bindings. Wire then copies the references into the controller's fields, while button presses
 * travel the other way through handlers bound at creation. Child widgets are placed in canvas
 * coordinates, not relative to their parent, so moving a group means moving its children's
 * rectangles too.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// Lays out the driving HUD on the 1280 x 720 canvas and wires it to the mission controller: throttle at
/// the right, brake bottom right, turn lever bottom centre, engine, camera and horn bottom left, gauges
/// and clock top left, pause top right, notices in the middle; the panels sit on a canvas above.
/// Tagged objects are left active: the controller finds them by tag when it is created.
/// </summary>
public static class MissionHud
{
    /// <summary>
    /// Both gm and playerTrain must exist already, because their members are used during the build.
    /// The options supply the starting fills and decide whether there is a route strip.
    /// </summary>
    public static MissionHudResult Build(Scene scene, GameplayManager gm, TrainManager playerTrain, MissionHudOptions options)
    {
        var canvas = UiKit.Canvas(scene, MissionHudNames.Canvas, 10);
        var t = canvas.Transform;
        var speed = SpeedSlider(scene, t);
        // The train receives the Slider component itself, whereas Wire gives the controller the
        // GameObject of the same slider.
        playerTrain.SpeedSlider = speed;
        var brake = UiKit.Button(scene, t, MissionHudNames.Brake, new RectF(1060, 560, 130, 130), "Brake", null, Key.Space, Palette.Bad, SceneTags.Brake, "brake");
        // The brake acts on press and release instead of on a click, which is why its click action
        // above is null: gm needs to know both when it goes down and when it is let go.
        brake.Pressed += gm.OnDown;
        brake.Released += gm.OnUp;
        var turn = TurnSlider(scene, t);
        var (speedbox, speedText) = Box(scene, t, "Speedbox", SceneTags.SpeedBox, new RectF(20, 20, 150, 64), "speed", "0 ");
        var (timerbox, timerText) = Box(scene, t, "Timerbox", SceneTags.TimerBox, new RectF(178, 20, 154, 64), "clock", "0:00 ");
        var (healthbar, health) = Gauge(scene, t, "Healthbar", SceneTags.Health, 94, "health", Palette.Good, options.StartHealth);
        var (fuelbar, fuel) = Gauge(scene, t, "Fuelbar", SceneTags.Fuel, 128, "fuel", Palette.Accent, options.StartFuel);
        // EngineOn and EngineOff share one rectangle and the key E, so they act as a single switch
        // only while one of the two is active. The camera and horn buttons get no action here.
        // RouteStrip stays null unless both a route and settings are given, so users of the result
        // must allow for that.
        var result = new MissionHudResult
        {
            Canvas = canvas,
            SpeedSlider = speed,
            Brake = brake,
            TurnSlider = turn,
            EngineOn = UiKit.Button(scene, t, MissionHudNames.EngineOn, new RectF(20, 570, 130, 120), "Engine on", gm.EngineOn_Method, Key.E, Palette.Good, sprite: "engine"),
            EngineOff = UiKit.Button(scene, t, MissionHudNames.EngineOff, new RectF(20, 570, 130, 120), "Engine off", gm.EngineOff_Method, Key.E, Palette.Bad, sprite: "engine"),
            CameraButton = UiKit.Button(scene, t, MissionHudNames.Camera, new RectF(165, 600, 90, 90), "View", null, Key.C, tag: SceneTags.CameraButton, sprite: "camera"),
            HornButton = UiKit.Button(scene, t, MissionHudNames.Horn, new RectF(270, 600, 90, 90), "Horn", null, Key.H, tag: SceneTags.HornButton, sprite: "horn"),
            PauseButton = PauseButton(scene, t, gm),
            Speedbox = speedbox,
            SpeedText = speedText,
            Timerbox = timerbox,
            TimerText = timerText,
            Healthbar = healthbar,
            Health = health,
            Fuelbar = fuelbar,
            Fuel = fuel,
            // The turn zone's cues, raised by the controller, draw nothing: the junction prompt is the one junction message.
            TurnRight = UiKit.Group(scene, t, "TurnRight"),
            TurnLeft = UiKit.Group(scene, t, "TurnLeft"),
            SpeedWarning = Notice(scene, t, "SpeedWarning", new RectF(440, 180, 400, 50), "Speed limit 150!", Palette.Bad),
            HealthObj = Notice(scene, t, "HealthObj", new RectF(490, 238, 300, 40), "Losing health", Palette.Bad),
            SpeedReward = Notice(scene, t, "SpeedReward", new RectF(440, 122, 400, 50), "Kept the limit: +$100", Palette.Good),
            DropMsg = Notice(scene, t, "DropMsg", new RectF(365, 387, 550, 66), "Stop at the platform ahead to drop the passengers", Palette.Info),
            TimesOver = Notice(scene, t, "TimesOver", new RectF(440, 290, 400, 90), "Time's up!", Palette.Bad, SceneTags.TimeUp),
            Panels = MissionHudPanels.Build(scene, gm),
            RouteStrip = options.Route != null && options.Settings != null
                ? RouteStripBuilder.Build(scene, t, options.Route, gm, options.Settings)
                : null,
        };
        // Hud is set before the component is added, so it is in place when the gate's Start reads
        // the panels and buttons from it. Those must all be in the result by then.
        canvas.AddComponent(new MissionHudGate { Hud = result });
        DrivingNoticesBuilder.Build(scene, t, result);
        DebriefBuilder.Build(scene, gm, result.Panels);
        // Needs the finished result, since it works on the buttons and sliders held there.
        PadBindingsBuilder.Bind(result);
        // The controller's widget fields are filled only at this point. The builders called above
        // receive gm earlier and cannot count on these fields during the build.
        Wire(gm, result);
        return result;
    }

    /// <summary>
    /// The throttle runs from 0 to 25 and starts at 0. W or Up raises it, S or Down lowers it. It
    /// ends at y 530, leaving 30 units before the brake button, and its label is centred on the
    /// same x, 1228.
    /// </summary>
    private static Slider SpeedSlider(Scene scene, Transform parent)
    {
        var s = UiKit.Slider(scene, parent, MissionHudNames.SpeedSlider, new RectF(1200, 150, 56, 380), 0f, 25f, 0f, true, SceneTags.SpeedSlider);
        s.IncreaseKey = Key.W;
        s.AltIncreaseKey = Key.Up;
        s.DecreaseKey = Key.S;
        s.AltDecreaseKey = Key.Down;
        s.KeyMode = SliderKeyMode.Step;
        s.KeyRate = 0.3f;
        // Above the raising key's badge: the lowering key's badge sits under the slider.
        SliderName(scene, parent, "SpeedSliderLabel", new RectF(1184, 94, 88, 20), "Throttle");
        return s;
    }

    /// <summary>A spring-back lever: held left or right, it returns to the centre when let go.</summary>
    private static Slider TurnSlider(Scene scene, Transform parent)
    {
        // The range is 0 to 1 with 0.5 as the rest position. FillOrigin has the same value, so the
        // fill grows from the middle towards the side being held; change the two together.
        var s = UiKit.Slider(scene, parent, MissionHudNames.TurnSlider, new RectF(440, 630, 400, 50), 0f, 1f, 0.5f, false, SceneTags.TurnSlider);
        s.IncreaseKey = Key.D;
        s.AltIncreaseKey = Key.Right;
        s.DecreaseKey = Key.A;
        s.AltDecreaseKey = Key.Left;
        s.KeyMode = SliderKeyMode.Hold;
        s.FillOrigin = 0.5f;
        // The helper component holds the slider, and its OnUp runs on release. The return to the
        // centre depends on this subscription.
        var spring = s.GameObject.AddComponent(new SliderTobeSet { TurnSlider = s });
        s.Released += spring.OnUp;
        SliderName(scene, parent, "TurnSliderLabel", new RectF(570, 604, 140, 22), "Junction lever");
        return s;
    }

    /// <summary>A slider's name on a dark pill, so it reads over snow and sky as well as over dark ground.</summary>
    private static void SliderName(Scene scene, Transform parent, string name, RectF rect, string text)
    {
        // The pill is decoration, so it must not catch the pointer ahead of the controls near it.
        UiKit.Panel(scene, parent, name + "Back", rect, Palette.PanelDark with { A = 150 }).BlocksPointer = false;
        UiKit.Text(scene, parent, name, rect, text, 15f, TextAlign.Center, Palette.TextDim);
    }

    /// <summary>
    /// Escape and P also belong to Resume on the pause panel. MissionHudGate disables this button
    /// while a panel in its modal list is open, so that one key does not serve both.
    /// </summary>
    private static Button PauseButton(Scene scene, Transform parent, GameplayManager gm)
    {
        var b = UiKit.Button(scene, parent, MissionHudNames.Pause, new RectF(1196, 20, 64, 64), "", gm.LevelPasueMethod, Key.Escape, sprite: "pause");
        b.AltShortcut = Key.P;
        return b;
    }

    /// <summary>
    /// Builds a read-out from a backing, an icon and a right-aligned label, all offset from the
    /// box's own corner. For the speed box at (20, 20, 150, 64) the icon lands at (28, 32) and the
    /// label at (72, 28, 90, 48), leaving 8 units free at the right and bottom. The backing and
    /// icon let the pointer through. The tag goes on the backing, whose object is returned with the
    /// label.
    /// </summary>
    private static (GameObject Box, Label Text) Box(Scene scene, Transform parent, string name, string tag, RectF rect, string sprite, string text)
    {
        var box = UiKit.Panel(scene, parent, name, rect, Palette.PanelDark, tag);
        box.BlocksPointer = false;
        var icon = UiKit.Panel(scene, box.Transform, name + "Icon", new RectF(rect.X + 8, rect.Y + 12, 40, 40), Palette.Text, sprite: sprite);
        icon.BlocksPointer = false;
        var label = UiKit.Text(scene, box.Transform, name + "Text", new RectF(rect.X + 52, rect.Y + 8, rect.W - 60, rect.H - 16), text, 34f, TextAlign.Right, Palette.Text, true);
        return (box.GameObject, label);
    }

    /// <summary>
    /// Only y differs between gauges: at 94 and 128, with a height of 28, they sit 6 units apart.
    /// The caller gets the tagged backing to show or hide and the fill image to update.
    /// </summary>
    private static (GameObject Bar, Image Fill) Gauge(Scene scene, Transform parent, string name, string tag, float y, string sprite, Rgba color, float start)
    {
        var back = UiKit.Panel(scene, parent, name, new RectF(20, y, 330, 28), Palette.PanelDark, tag);
        back.BlocksPointer = false;
        var icon = UiKit.Panel(scene, back.Transform, name + "Icon", new RectF(24, y - 1, 30, 30), color, sprite: sprite);
        icon.BlocksPointer = false;
        var fill = UiKit.Panel(scene, back.Transform, name + "Fill", new RectF(60, y + 5, 284, 18), color);
        fill.BlocksPointer = false;
        fill.FillDirection = FillDirection.Horizontal;
        // A fraction of the 284-unit bar, so 0.5 shows 142 units. The value is passed on as given,
        // without clamping.
        fill.FillAmount = start;
        return (back.GameObject, fill);
    }

    /// <summary>
    /// The text is a child of the panel, so switching the returned object on or off takes both
    /// along. Notices let the pointer through, because they appear over the middle of the view.
    /// </summary>
    private static GameObject Notice(Scene scene, Transform parent, string name, RectF rect, string text, Rgba color, string tag = "Untagged")
    {
        var panel = UiKit.Panel(scene, parent, name, rect, color with { A = 220 }, tag);
        panel.BlocksPointer = false;
        UiKit.Text(scene, panel.Transform, name + "Text", rect, text, 28f, TextAlign.Center, Palette.Text, true);
        return panel.GameObject;
    }

    /// <summary>
    /// Widgets that are shown or hidden as a whole are handed over as GameObjects, while labels and
    /// gauge fills go over as components. A new widget the controller needs must be added to the
    /// result, created in Build and assigned here.
    /// </summary>
    private static void Wire(GameplayManager gm, MissionHudResult hud)
    {
        var p = hud.Panels;
        gm.Canvas = hud.Canvas;
        gm.Brake = hud.Brake.GameObject;
        gm.SpeedSlider = hud.SpeedSlider.GameObject;
        gm.TurnSlider = hud.TurnSlider.GameObject;
        gm.Cambtn = hud.CameraButton.GameObject;
        gm.Hornbtn = hud.HornButton.GameObject;
        gm.EngineOn = hud.EngineOn.GameObject;
        gm.EngineOff = hud.EngineOff.GameObject;
        gm.Speedbox = hud.Speedbox;
        gm.Healthbar = hud.Healthbar;
        gm.Fuelbar = hud.Fuelbar;
        gm.Timerbox = hud.Timerbox;
        gm.SpeedText = hud.SpeedText;
        gm.timerText = hud.TimerText;
        gm.Health = hud.Health;
        gm.Fuel = hud.Fuel;
        gm.TurnRight = hud.TurnRight;
        gm.TurnLeft = hud.TurnLeft;
        gm.SpeedWarning = hud.SpeedWarning;
        gm.HealthObj = hud.HealthObj;
        gm.SpeedReward = hud.SpeedReward;
        gm.dropMsg = hud.DropMsg;
        gm.TimesOver = hud.TimesOver;
        MissionHudPanels.Wire(gm, p);
    }
}
