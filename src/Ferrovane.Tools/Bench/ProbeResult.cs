namespace Ferrovane.Tools.Bench;

/// <summary>What a probe process reported: its figures by key, when its first frame line arrived, and why it failed (if it did).</summary>
internal sealed class ProbeResult
{
    public Dictionary<string, double> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Milliseconds from starting the process to its first-frame line; NaN when none came.</summary>
    public double FirstFrameMs { get; set; } = double.NaN;

    public string? Failure { get; set; }

    public double this[string key] => Values.TryGetValue(key, out var v) ? v : double.NaN;
}
