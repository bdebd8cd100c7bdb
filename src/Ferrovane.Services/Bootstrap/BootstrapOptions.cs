using Ferrovane.Services.Push;

namespace Ferrovane.Services.Bootstrap;

/// <summary>What the desktop or the headless verbs ask of the services at start-up.</summary>
public sealed record BootstrapOptions
{
    /// <summary>The --data-dir value; null: $XDG_DATA_HOME/ferrovane or ~/.local/share/ferrovane.</summary>
    public string? DataDir { get; init; }

    /// <summary>The program's arguments; setting overrides (--Links:RateUs=...) are picked out, the rest ignored.</summary>
    public IReadOnlyList<string> Args { get; init; } = [];

    /// <summary>Full-screen adverts complete at once, with no window (headless runs).</summary>
    public bool AutoPlayAds { get; init; }

    /// <summary>Advert events run at once on the calling thread (deterministic); otherwise on a worker thread with real delays.</summary>
    public bool InlineDispatch { get; init; }

    /// <summary>The settings file; null: appsettings.json beside the program.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Also write every log line to ferrovane.log in the data folder.</summary>
    public bool LogToFile { get; init; }

    /// <summary>How often notifications/ is looked at; zero: only when LocalPushService.Poll is called.</summary>
    public TimeSpan PushPollInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How many times a store that cannot be opened for a passing reason is tried at start-up.</summary>
    public int StoreOpenAttempts { get; init; } = 3;

    public TimeSpan StoreRetryPause { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How the start-up waits between tries; tests pass one that does not wait.</summary>
    public Action<TimeSpan> Pause { get; init; } = Thread.Sleep;
}
