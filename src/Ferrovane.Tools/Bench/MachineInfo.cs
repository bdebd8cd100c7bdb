/*
 * Builds the one-line machine description printed above the figures, with fallback words for a CPU
 * model or memory size that cannot be found.
 */
using Ferrovane.Services.Platform;

namespace Ferrovane.Tools.Bench;

/// <summary>The machine the figures were measured on: processors, CPU model, memory.</summary>
internal static class MachineInfo
{
    public static string Describe()
    {
        var model = CpuModel() ?? "unknown CPU";
        var memory = MemoryInfo.SystemMb();
        // Zero or less counts as unknown; 15872 MB prints as 15.5 GB.
        var memoryText = memory > 0 ? $"{memory / 1024.0:0.0} GB" : "unknown memory";
        return $"machine: {Environment.ProcessorCount} processors, {model}, {memoryText}, .NET {Environment.Version}";
    }

    private static string? CpuModel()
    {
        try
        {
            // Lines are read lazily and the first match ends the search, so one processor's entry
            // speaks for all.
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
            {
                if (line.StartsWith("model name", StringComparison.Ordinal))
                {
                    var colon = line.IndexOf(':');
                    return colon < 0 ? null : line[(colon + 1)..].Trim();
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file is an IOException too, so a system without /proc ends up as "unknown
            // CPU".
            return null;
        }
        return null;
    }
}
