/*
 * Builds a small HUD scene on which gamepad and keyboard input can be tried without loading a
 * mission. Build creates the host, Lay fills the scene and binds the pad, and one step runs before
 * the scene is handed out. Handlers append to Events in the order they fire, so a test can compare
 * the list with the input it sent.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Input;

/// <summary>
/// A driving HUD laid out and named as the mission HUD is (throttle, brake, lever, engine on/off, view,
/// horn, pause) and bound to the gamepad as the HUD is, with a pause panel over a shade that takes the pointer (resume, main menu). Every press
/// is written down.
/// </summary>
public sealed class PadTestScene
{
    /// <summary>
    /// The throttle and the brake write one entry when pressed and another when released; the plain
    /// buttons write their text once per click. The turn slider writes nothing, so read its Value
    /// instead.
    /// </summary>
    public readonly List<string> Events = new();
    public GameHost Host = null!;
    public Slider Throttle = null!;
    public Slider Turn = null!;
    public Button Brake = null!;
    public Button EngineOn = null!;
    public Button EngineOff = null!;
    public Button Camera = null!;
    public Button Horn = null!;
    public Button Pause = null!;
    public Button Resume = null!;
    public Button MainMenu = null!;
    public GameObject PausePanel = null!;

    /// <summary>
    /// The widget fields are null until Lay has run, so get a scene from here and not from the
    /// constructor. Lay works only from the scene it is given and does not need Host.
    /// </summary>
    public static PadTestScene Build()
    {
        var t = new PadTestScene();
        t.Host = TestHost.WithScene((scene, _) => t.Lay(scene));
        t.Host.Step();
        return t;
    }

    private void Lay(Scene scene)
    {
        var hud = UiKit.Canvas(scene, MissionHudNames.Canvas, 10).Transform;
        Throttle = UiKit.Slider(scene, hud, MissionHudNames.SpeedSlider, new RectF(1200, 150, 56, 380), 0f, 25f, 0f, true, SceneTags.SpeedSlider);
        Throttle.IncreaseKey = Key.W;
        Throttle.DecreaseKey = Key.S;
        Throttle.KeyRate = 0.3f;
        Throttle.Pressed += () => Events.Add("throttle down");
        Throttle.Released += () => Events.Add("throttle up");
        Turn = UiKit.Slider(scene, hud, MissionHudNames.TurnSlider, new RectF(440, 630, 400, 50), 0f, 1f, 0.5f, false, SceneTags.TurnSlider);
        Turn.KeyMode = SliderKeyMode.Hold;
        // Letting go of the lever puts it back to 0.5, the middle of its 0 to 1 range.
        Turn.Released += () => Turn.Value = 0.5f;
        Brake = UiKit.Button(scene, hud, MissionHudNames.Brake, new RectF(1060, 560, 130, 130), "Brake", null, Key.Space, tag: SceneTags.Brake);
        Brake.Pressed += () => Events.Add("brake down");
        Brake.Released += () => Events.Add("brake up");
        EngineOn = Button(scene, hud, MissionHudNames.EngineOn, new RectF(20, 570, 130, 120), "engine on");
        EngineOff = Button(scene, hud, MissionHudNames.EngineOff, new RectF(20, 570, 130, 120), "engine off");
        // Both engine buttons share one rectangle, so only one may be active at a time. Clicking
        // them here only writes an entry; a test that needs them swapped must do it itself.
        EngineOff.GameObject.SetActive(false);
        Camera = Button(scene, hud, MissionHudNames.Camera, new RectF(165, 600, 90, 90), "view", SceneTags.CameraButton);
        Horn = Button(scene, hud, MissionHudNames.Horn, new RectF(270, 600, 90, 90), "horn", SceneTags.HornButton);
        Pause = Button(scene, hud, MissionHudNames.Pause, new RectF(1196, 20, 64, 64), "pause");
        // PausePanel is assigned further down; the handler reads the field when clicked, by which
        // time it is set. The entry "pause" is written first, because the Button helper subscribed
        // earlier.
        Pause.Clicked += () => PausePanel!.SetActive(true);
        var panels = UiKit.Canvas(scene, MissionHudNames.PanelsCanvas, 20).Transform;
        // The panel spans the whole 1280 by 720 canvas, on a canvas numbered 20 against the HUD's
        // 10.
        PausePanel = UiKit.Panel(scene, panels, "PausePanel", new RectF(0, 0, 1280, 720), Palette.Shade).GameObject;
        Resume = Button(scene, PausePanel.Transform, MissionHudNames.Resume, new RectF(410, 410, 210, 64), "resume");
        Resume.Shortcut = Key.Escape;
        Resume.Clicked += () => PausePanel.SetActive(false);
        MainMenu = Button(scene, PausePanel.Transform, MissionHudNames.PauseMainMenu, new RectF(410, 490, 210, 64), "main menu");
        PausePanel.SetActive(false);
        // Set by hand because the result passed to Bind carries the HUD's widgets only, not those
        // of the pause panel.
        Resume.Pad = PadButton.Start;
        PadBindingsBuilder.Bind(new MissionHudResult
        {
            SpeedSlider = Throttle, Brake = Brake, TurnSlider = Turn, EngineOn = EngineOn, EngineOff = EngineOff,
            CameraButton = Camera, HornButton = Horn, PauseButton = Pause,
        });
    }

    private Button Button(Scene scene, Transform parent, string name, RectF rect, string text, string tag = "Untagged")
    {
        var b = UiKit.Button(scene, parent, name, rect, text, null, tag: tag);
        b.Clicked += () => Events.Add(text);
        return b;
    }
}
