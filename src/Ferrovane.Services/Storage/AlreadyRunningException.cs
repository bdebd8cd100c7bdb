namespace Ferrovane.Services.Storage;

/// <summary>Another copy of the game holds the data folder.</summary>
public sealed class AlreadyRunningException(string dataDir)
    : ServiceStartException($"Ferrovane is already running (data folder {dataDir})")
{
    public string DataDir { get; } = dataDir;
}
