using System.Globalization;

namespace Ferrovane.Tools.Bench;

/// <summary>How a probe (a child process) hands its figures back: one "probe KEY VALUE" line each on standard output.</summary>
public static class ProbeReport
{
    public const string Prefix = "probe ";

    /// <summary>What the start-up probe prints once its first frame is drawn.</summary>
    public const string FirstFrameLine = "first-frame";

    public static void Write(string key, double value) =>
        Console.Out.WriteLine(Prefix + key + " " + value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Reads a probe line; false for any other line.</summary>
    public static bool TryRead(string line, out string key, out double value)
    {
        key = "";
        value = double.NaN;
        if (!line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return false;
        }
        var parts = line[Prefix.Length..].Split(' ', 2);
        if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out value))
        {
            return false;
        }
        key = parts[0];
        return true;
    }
}
