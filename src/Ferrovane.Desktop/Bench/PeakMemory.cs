namespace Ferrovane.Desktop.Bench;

/// <summary>The process's peak resident memory (VmHWM in /proc/self/status).</summary>
internal static class PeakMemory
{
    /// <summary>Megabytes at the high-water mark; NaN where it cannot be read.</summary>
    public static double Megabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var parts = line["VmHWM:".Length..].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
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
