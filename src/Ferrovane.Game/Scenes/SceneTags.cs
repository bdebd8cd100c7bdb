using Ferrovane.Engine.Rendering;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes;

/// <summary>
/// The tags the game finds objects by, declared once for the builders that set them, the components
/// that look them up, and the window's input and help, which recognise the driving controls by them.
/// </summary>
public static class SceneTags
{
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    public const string Fire = "Fire";

    // The driving HUD.
    public const string SpeedSlider = "_speedslider";
    public const string TurnSlider = "_turnslider";
    public const string Brake = "_brake";
    public const string CameraButton = "_cambtn";
    public const string HornButton = "_hornbtn";
    public const string SpeedBox = "_speedbox";
    public const string Health = "_health";
    public const string Fuel = "_fuel";
    public const string TimerBox = "_timerbox";
    public const string TimeUp = "TimeUp";
    public const string FuelPanel = "FuelPanel";
    public const string LoadingPanel = "LoadingPanel";

    // Camera anchors on the lead car and around the showroom's first train.
    public const string Target = "Target";
    public const string Body = "Body";
    public const string Cam2 = "Cam2";
    public const string Cam3 = "Cam3";
    public const string Cam4 = "Cam4";
    public const string Cam5 = "Cam5";
    public const string LookAt2 = "LookAt2";
    public const string LookAt3 = "LookAt3";
    public const string LookAt4 = "LookAt4";
    public const string LookAt5 = "LookAt5";

    // Trigger zones along the route.
    public const string AiActive = "AIActive";
    public const string LevelFail = "LevelFail";
    public const string LevelFails = "LevelFails";
    public const string PoleInactive = "PoleInactive";
    public const string Sit = "Sit";
}
