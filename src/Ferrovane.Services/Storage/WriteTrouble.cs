namespace Ferrovane.Services.Storage;

/// <summary>
/// A spell of refused writes: told to the player once when it starts, a retry timer while it lasts, a log
/// line when it ends. Called under the store's lock.
/// </summary>
internal sealed class WriteTrouble(string path, TimeProvider clock, StoreReports reports, Action retry) : IDisposable
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);
    private ITimer? timer;

    /// <summary>The latest refusal while the spell lasts, else null.</summary>
    public string? Fault { get; private set; }

    public void Refused(string error)
    {
        if (Fault == null)
        {
            reports.Warn($"Progress could not be saved to {path} ({error}); it is kept and will be saved as soon as the file can be written");
            timer = clock.CreateTimer(_ => retry(), null, RetryInterval, RetryInterval);
        }
        Fault = error;
    }

    public void Over()
    {
        if (Fault == null)
        {
            return;
        }
        Fault = null;
        timer?.Dispose();
        timer = null;
        reports.Log($"Progress is being saved again to {path}");
    }

    public void Dispose() => timer?.Dispose();
}
