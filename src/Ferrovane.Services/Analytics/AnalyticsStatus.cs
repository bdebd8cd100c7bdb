namespace Ferrovane.Services.Analytics;

/// <summary>Dependency statuses the analytics check reports.</summary>
public static class AnalyticsStatus
{
    public const string Available = "Available";

    /// <summary>analytics.jsonl cannot be created or opened for writing.</summary>
    public const string UnavailableNotWritable = "UnavailableNotWritable";

    /// <summary>The file was open but a write failed (for example a full disk).</summary>
    public const string UnavailableWriteFailed = "UnavailableWriteFailed";
}
