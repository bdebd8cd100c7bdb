using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// While a panel is open the HUD's buttons and throttle take no input, so a HUD key (pause, engine, brake)
/// cannot act behind a panel. The turn lever is left to the junction points, which enable and disable it.
/// </summary>
public sealed class MissionHudGate : Component
{
    private GameObject[] modal = Array.Empty<GameObject>();
    private Button[] buttons = Array.Empty<Button>();
    private bool blocked;

    public MissionHudResult Hud = null!;

    public override void Start()
    {
        modal = Hud.Panels.Modal;
        buttons = new[] { Hud.Brake, Hud.EngineOn, Hud.EngineOff, Hud.CameraButton, Hud.HornButton, Hud.PauseButton };
        Apply(false);
    }

    public override void LateUpdate()
    {
        var open = false;
        foreach (var p in modal)
        {
            open |= p.ActiveInHierarchy;
        }
        if (open != blocked)
        {
            Apply(open);
        }
    }

    private void Apply(bool block)
    {
        blocked = block;
        foreach (var b in buttons)
        {
            b.Interactable = !block;
        }
        Hud.SpeedSlider.Interactable = !block;
    }
}
