namespace Ferrovane.Services.Storage;

/// <summary>
/// The store cannot be opened for a passing reason (disk full, a locked or read-only file); the save is left exactly where it is. The message names the path and the fault.
/// </summary>
public sealed class StoreUnavailableException(string message, Exception? inner = null)
    : ServiceStartException(message, inner ?? new IOException(message));
