/*
 * Builds a small scene with the driving controls and the tutorial overlay, and turns what the
 * tutorial shows and stores into strings that tests can compare. Build registers the scene
 * callback, which fills Controls and Tutorial during the first Host.Step, so a test must step
 * before it uses either. Do then plays one player action and runs one frame, after which State,
 * Hands, Animating and StoredKeys give the result. Records live in Services.Prefs; handing the
 * same TestServices to a second Build carries them into a later mission.
 */
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.World;

/// <summary>A driving HUD reduced to the seven controls, with the real tutorial overlay built over it.</summary>
internal sealed class TutorialFixture
{
    /// <summary>
    /// The order matters: StoredKeys prints the values in it, and the resume tests write stored
    /// values by index. A completed tutorial reads 2,3,4,5,6,1. The speed and turn steps have no
    /// key of their own.
    /// </summary>
    public static readonly string[] Keys = { "EngineStart", "EngineOffok", "CamHandOk", "BrakeHandOk", "HornOk", "TutorialEnd" };

    private TutorialFixture(TestServices services) => Services = services;

    public GameHost Host { get; private set; } = null!;
    public TestServices Services { get; }
    public Tutorial Tutorial { get; private set; } = null!;
    public TutorialOverlayControls Controls { get; private set; } = null!;

    /// <summary>Builds the scene; the first frame (scene start) has not run yet.</summary>
    public static TutorialFixture Build(TestServices? services = null, Action<Scene, TutorialOverlayControls>? extra = null)
    {
        var f = new TutorialFixture(services ?? new TestServices());
        f.Host = TestHost.WithScene((scene, _) =>
        {
            var canvas = UiKit.Canvas(scene, "Hud");
            var t = canvas.Transform;
            f.Controls = new TutorialOverlayControls(
                UiKit.Button(scene, t, "EngineOn", new RectF(40, 600, 100, 80), "ON", null),
                UiKit.Button(scene, t, "EngineOff", new RectF(160, 600, 100, 80), "OFF", null),
                UiKit.Button(scene, t, "Cambtn", new RectF(1160, 40, 80, 80), "CAM", null),
                UiKit.Button(scene, t, "Brake", new RectF(1000, 600, 120, 80), "BRAKE", null),
                UiKit.Button(scene, t, "Hornbtn", new RectF(1160, 160, 80, 80), "HORN", null),
                UiKit.Slider(scene, t, "SpeedSlider", new RectF(1180, 300, 50, 280), 0f, 20f, 0f, true),
                UiKit.Slider(scene, t, "TurnSlider", new RectF(440, 620, 400, 50), 0f, 1f, 0.5f, false));
            f.Tutorial = TutorialOverlay.Build(scene, t, f.Controls);
            // Runs after the overlay is built, so a test can rebind keys or add components that
            // act on the finished controls.
            extra?.Invoke(scene, f.Controls);
        }, f.Services);
        return f;
    }

    /// <summary>The player's uses of the controls, by name; each takes one frame.</summary>
    public static readonly string[] Actions = { "engine on", "engine off", "camera", "brake", "horn", "speed", "turn" };

    public void Do(string action)
    {
        var ui = Host.Ui;
        switch (action)
        {
            case "engine on": ui.Click(Controls.EngineOn); break;
            case "engine off": ui.Click(Controls.EngineOff); break;
            case "camera": ui.Click(Controls.Camera); break;
            case "brake": ui.Click(Controls.Brake); break;
            case "horn": ui.Click(Controls.Horn); break;
            // Dragging relative to the current value makes each use a real change, even after
            // earlier drags have moved the slider.
            case "speed": ui.Drag(Controls.Speed, Controls.Speed.Value + 1f); break;
            case "turn":
                // Press, drag and release all come before the single Step below. The drag goes
                // well away from the centre at 0.5, because a push to only 0.6 counts as a tap and
                // leaves the turn step waiting.
                ui.PointerDown(Controls.Turn);
                ui.Drag(Controls.Turn, 0.9f);
                ui.PointerUp(Controls.Turn);
                break;
            // A misspelt action fails the test here instead of passing as a control that did
            // nothing.
            default: throw new ArgumentException(action);
        }
        Host.Step(1);
    }

    private IEnumerable<(string Name, GameObject Hand)> HandObjects => new[]
    {
        ("EngineOnHand", Tutorial.EngineOnHand), ("EngineOffHand", Tutorial.EngineOffHand), ("CamHand", Tutorial.CamHand),
        ("BrakeHand", Tutorial.BrakeHand), ("HornHand", Tutorial.HornHand), ("SpeedSliderHand", Tutorial.SpeedSliderHand),
        ("TurnSliderHand", Tutorial.TurnSliderHand),
    };

    /// <summary>
    /// The speed slider has a hand but no label here, so its step gives an empty Animating string.
    /// The array order also fixes the order of the names when two labels animate together.
    /// </summary>
    private IEnumerable<(string Name, Animator Msg)> Labels => new[]
    {
        ("EngineOnMsg", Tutorial.EngineOnMsg), ("EngineOffMsg", Tutorial.EngineOffMsg), ("CamMsg", Tutorial.CamMsg),
        ("BrakeMsg", Tutorial.BrakeMsg), ("HornMsg", Tutorial.HornMsg), ("TurnMsg", Tutorial.TurnMsg),
    };

    /// <summary>The hands shown, as one comma-separated string.</summary>
    public string Hands => string.Join(",", HandObjects.Where(h => h.Hand.ActiveSelf).Select(h => h.Name));

    /// <summary>The labels animating, as one comma-separated string.</summary>
    public string Animating => string.Join(",", Labels.Where(l => l.Msg.Enabled).Select(l => l.Name));

    /// <summary>
    /// Read afresh on each call; a key not yet stored appears as 0, so two finished steps give
    /// 2,3,0,0,0,0.
    /// </summary>
    public string StoredKeys => string.Join(",", Keys.Select(k => Services.Prefs.GetInt(k)));

    /// <summary>Everything of the tutorial a player or a later mission could see.</summary>
    public string State => $"hands[{Hands}] labels[{Animating}] keys[{StoredKeys}] praise[{Tutorial.AllGood.ActiveSelf}]";
}
