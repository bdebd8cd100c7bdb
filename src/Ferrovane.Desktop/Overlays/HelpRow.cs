namespace Ferrovane.Desktop.Overlays;

/// <summary>One line of the help screen: what it works, its keys (and the mouse), its gamepad button; General for keys that work on every screen.</summary>
public sealed record HelpRow(string Control, string Keys, string Gamepad, bool General = false);
