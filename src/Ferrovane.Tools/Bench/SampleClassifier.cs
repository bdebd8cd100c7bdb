namespace Ferrovane.Tools.Bench;

/// <summary>Sorts a profiler sample by the library its instruction lay in (and, in JIT-compiled memory, whether .NET named it).</summary>
public static class SampleClassifier
{
    private static readonly string[] RuntimeLibraries = ["libcoreclr.so", "libclrjit.so", "libclrgc.so", "libSystem.Native.so"];
    private static readonly string[] DriverPrefixes = ["swrast_dri", "libgallium", "libLLVM", "libGL", "libglapi", "libEGL", "libX", "libxcb", "libxshmfence", "libdrm", "[kernel", "[vdso"];

    /// <param name="dso">The library path as the profiler prints it (or its own label, such as /tmp/perf-123.map).</param>
    /// <param name="symbol">The symbol, or [unknown].</param>
    public static CodeShare Classify(string dso, string symbol)
    {
        var file = Path.GetFileName(dso);
        if (file.StartsWith("perf-", StringComparison.Ordinal) || dso.StartsWith("[JIT]", StringComparison.Ordinal))
        {
            // JIT-compiled memory: .NET names its methods in the map; unnamed code is the driver's compiled shaders.
            return symbol == "[unknown]" ? CodeShare.Driver : CodeShare.Game;
        }
        if (file.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) || file.StartsWith("memfd:doublemapper", StringComparison.Ordinal) || RuntimeLibraries.Contains(file))
        {
            return CodeShare.Game;
        }
        if (file.StartsWith("libraylib", StringComparison.Ordinal))
        {
            return CodeShare.Raylib;
        }
        foreach (var prefix in DriverPrefixes)
        {
            if (file.StartsWith(prefix, StringComparison.Ordinal) || dso.StartsWith(prefix, StringComparison.Ordinal))
            {
                return CodeShare.Driver;
            }
        }
        return CodeShare.Other;
    }
}
