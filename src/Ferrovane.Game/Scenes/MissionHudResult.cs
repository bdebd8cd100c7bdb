using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.World.RouteStrip;

namespace Ferrovane.Game.Scenes;

/// <summary>Every widget of the mission HUD and its panels, for the builders that wire more to them.</summary>
public sealed class MissionHudResult
{
    public GameObject Canvas { get; init; } = null!;
    public GameObject PanelsCanvas { get; init; } = null!;

    public Slider SpeedSlider { get; init; } = null!;
    public Button Brake { get; init; } = null!;
    public Slider TurnSlider { get; init; } = null!;
    public Button EngineOn { get; init; } = null!;
    public Button EngineOff { get; init; } = null!;

    /// <summary>Left unbound here: the chase camera binds its view switch.</summary>
    public Button CameraButton { get; init; } = null!;

    /// <summary>Left unbound here: the chase camera binds its horn.</summary>
    public Button HornButton { get; init; } = null!;
    public Button PauseButton { get; init; } = null!;

    public GameObject Speedbox { get; init; } = null!;
    public Label SpeedText { get; init; } = null!;
    public GameObject Healthbar { get; init; } = null!;
    public Image Health { get; init; } = null!;
    public GameObject Fuelbar { get; init; } = null!;
    public Image Fuel { get; init; } = null!;
    public GameObject Timerbox { get; init; } = null!;
    public Label TimerText { get; init; } = null!;

    public GameObject TurnRight { get; init; } = null!;
    public GameObject TurnLeft { get; init; } = null!;
    public GameObject SpeedWarning { get; init; } = null!;
    public GameObject HealthObj { get; init; } = null!;
    public GameObject SpeedReward { get; init; } = null!;
    public GameObject DropMsg { get; init; } = null!;
    public GameObject TimesOver { get; init; } = null!;

    public MissionPanels Panels { get; init; } = null!;

    /// <summary>The route strip, when a route was given.</summary>
    public RouteStrip? RouteStrip { get; init; }
}
