namespace Ferrovane.Services.Storage;

/// <summary>A preference could not be saved; the message names the key and the file.</summary>
public sealed class PreferenceWriteException(string message, Exception inner) : IOException(message, inner);
