/*
 * Caches the mission HUD's sliders and buttons, so gamepad code can use them without searching the
 * widget list each time. Refresh rebuilds the cache from the host's draw order, Take sorts one
 * widget into its property, and Engine chooses between the two engine buttons. Call Refresh before
 * reading the properties, since they hold what its last scan found, and expect null for a control
 * the screen lacks.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Desktop.Input;

/// <summary>
/// The mission HUD's widgets the gamepad works, found by the tags and names the HUD gives them. Found
/// again when the scene or its widgets change; a scene without a HUD has none of them.
/// </summary>
public sealed class DrivingControls
{
    private Scene? scene;
    /// <summary>
    /// No list has -1 widgets, so the first Refresh cannot return early.
    /// </summary>
    private int widgetCount = -1;

    public Slider? Throttle { get; private set; }
    public Button? Brake { get; private set; }
    public Slider? Turn { get; private set; }
    public Button? EngineOn { get; private set; }
    public Button? EngineOff { get; private set; }
    public Button? Camera { get; private set; }
    public Button? Horn { get; private set; }
    public Button? Pause { get; private set; }
    public Button? Resume { get; private set; }

    public void Refresh(GameHost host)
    {
        var widgets = host.Ui.DrawOrder;
        if (ReferenceEquals(scene, host.Scene) && widgetCount == widgets.Count)
        {
            return;
        }
        scene = host.Scene;
        widgetCount = widgets.Count;
        // Take only fills empty properties, so without this clearing the previous scene's widgets
        // would stay.
        Throttle = Turn = null;
        Brake = EngineOn = EngineOff = Camera = Horn = Pause = Resume = null;
        foreach (var w in widgets)
        {
            Take(w);
        }
    }

    /// <summary>The engine button on show (on and off share one place).</summary>
    public Button? Engine(UiSystem ui) => EngineOn != null && ui.IsReachable(EngineOn) ? EngineOn : EngineOff;

    /// <summary>
    /// The first match in draw order wins, because ??= leaves a filled property alone. Type and tag
    /// must both fit, and tags are tested before names: a button tagged Brake and named Pause is
    /// taken only as Brake.
    /// </summary>
    private void Take(UiElement w)
    {
        var go = w.GameObject;
        switch (w)
        {
            case Slider s when go.Tag == SceneTags.SpeedSlider:
                Throttle ??= s;
                break;
            case Slider s when go.Tag == SceneTags.TurnSlider:
                Turn ??= s;
                break;
            case Button b when go.Tag == SceneTags.Brake:
                Brake ??= b;
                break;
            case Button b when go.Tag == SceneTags.CameraButton:
                Camera ??= b;
                break;
            case Button b when go.Tag == SceneTags.HornButton:
                Horn ??= b;
                break;
            case Button b when go.Name == MissionHudNames.EngineOn:
                EngineOn ??= b;
                break;
            case Button b when go.Name == MissionHudNames.EngineOff:
                EngineOff ??= b;
                break;
            case Button b when go.Name == MissionHudNames.Pause:
                Pause ??= b;
                break;
            case Button b when go.Name == MissionHudNames.Resume:
                Resume ??= b;
                break;
        }
    }
}
