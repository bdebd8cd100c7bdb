/*
 * Finds the machine's total memory in whole megabytes: SystemMb feeds /proc/meminfo to
 * ParseTotalMb, which accepts lines from any source.
 */
namespace Ferrovane.Services.Platform;

/// <summary>Memory sizes of the machine, from /proc/meminfo; negative when they cannot be read.</summary>
public static class MemoryInfo
{
    /// <summary>MemTotal in megabytes, from text in the /proc/meminfo format.</summary>
    public static int ParseTotalMb(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
            {
                continue;
            }
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 1 && long.TryParse(parts[0], out var kb) && kb >= 0)
            {
                var unit = parts.Length > 1 ? parts[1] : "kB";
                // A missing unit counts as kB and any other unit as plain bytes: "16384 kB" is
                // 16777216 bytes, so 16.
                var bytes = unit.Equals("kB", StringComparison.OrdinalIgnoreCase) ? kb * 1024 : kb;
                // Capped while still a long, so the cast cannot overflow.
                return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
            }
            return -1;
        }
        return -1;
    }

    public static int SystemMb()
    {
        try
        {
            // ReadLines reads lazily, so a read error surfaces inside ParseTotalMb, still within
            // this try.
            return ParseTotalMb(File.ReadLines("/proc/meminfo"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }
}
