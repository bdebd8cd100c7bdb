namespace Ferrovane.Services.Storage;

/// <summary>A file in the data folder is not one the game will touch; the message names the path and why.</summary>
public sealed class UnsafeFileException(string message) : IOException(message);
