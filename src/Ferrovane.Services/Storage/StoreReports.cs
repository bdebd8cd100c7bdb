namespace Ferrovane.Services.Storage;

/// <summary>Where the store tells of trouble: Warn reaches the player (a toast) and the log, Log the log only.</summary>
public sealed class StoreReports(Action<string> warn, Action<string> log)
{
    public static StoreReports Silent { get; } = new(_ => { }, _ => { });

    public void Warn(string message) => warn(message);

    public void Log(string message) => log(message);
}
