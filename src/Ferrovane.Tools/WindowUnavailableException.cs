namespace Ferrovane.Tools;

/// <summary>raylib could not open a window (no display, no OpenGL 3.3).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
