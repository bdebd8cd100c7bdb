/*
 * Holds the names given to the mission HUD's canvases and controls as constants, so that the code
 * creating an object and the code looking it up share one spelling. They are compile-time
 * constants, so an assembly using them must be rebuilt after a change.
 */
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Scenes;

/// <summary>Names of the mission HUD's objects, shared by the builder, the tutorial overlay, cameras and the simulator.</summary>
public static class MissionHudNames
{
    public const string Canvas = "MissionHudCanvas";
    public const string PanelsCanvas = "MissionPanelsCanvas";
    public const string SpeedSlider = "SpeedSlider";
    public const string Brake = "BrakeButton";
    public const string TurnSlider = "TurnSlider";
    public const string EngineOn = "EngineOnButton";
    public const string EngineOff = "EngineOffButton";
    public const string Camera = "CameraButton";
    public const string Horn = "HornButton";
    public const string Pause = "PauseButton";
    /// <summary>
    /// The names from here on belong to buttons built by MissionHudPanels. Restart and main menu
    /// buttons occur on several panels, so each name carries its panel to keep a lookup by name
    /// unambiguous.
    /// </summary>
    public const string FuelYes = "FuelYesButton";
    public const string FuelNo = "FuelNoButton";
    public const string CompleteNext = "CompleteNextButton";
    public const string CompleteMainMenu = "CompleteMainMenuButton";
    public const string CompleteRestart = "CompleteRestartButton";
    public const string DoubleCash = "DoubleCashVideoButton";
    public const string FailRestart = "FailRestartButton";
    public const string FailMainMenu = "FailMainMenuButton";
    public const string FailLevelSelection = "FailLevelSelectionButton";
    public const string Resume = "ResumeButton";
    public const string PauseRestart = "PauseRestartButton";
    public const string PauseMainMenu = "PauseMainMenuButton";
    public const string ReviveYes = "ReviveYesButton";
    public const string ReviveNo = "ReviveNoButton";
}
