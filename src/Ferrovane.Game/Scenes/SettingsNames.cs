namespace Ferrovane.Game.Scenes;

/// <summary>Names on the settings panel that the window looks up.</summary>
public static class SettingsNames
{
    /// <summary>The button that opens the Controls screen; the window gives it its handler.</summary>
    public const string ControlsButton = "ControlsButton";
}
