namespace Ferrovane.Desktop.Bench;

/// <summary>The process's resident memory from /proc/self/status: now (VmRSS) and at its peak (VmHWM).</summary>
internal static class PeakMemory
{
    /// <summary>Megabytes at the high-water mark; NaN where it cannot be read.</summary>
    public static double Megabytes() => Read("VmHWM:");

    /// <summary>Megabytes resident now; NaN where it cannot be read.</summary>
    public static double CurrentMegabytes() => Read("VmRSS:");

    private static double Read(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    var parts = line[field.Length..].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                    return parts.Length > 0 && long.TryParse(parts[0], out var kb) ? kb / 1024.0 : double.NaN;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return double.NaN;
        }
        return double.NaN;
    }
}
