using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ferrovane.Tools.Bench;

/// <summary>
/// Linux perf, where it is installed: samples the probe's CPU time so the main thread's time can be split
/// into the game's code, raylib, and the GL driver. .NET writes a map of its compiled methods for it.
/// </summary>
internal static partial class PerfSampler
{
    public const int Frequency = 1999;

    /// <summary>Environment for the sampled probe: .NET writes /tmp/perf-PID.map (method names only).</summary>
    public static readonly IReadOnlyDictionary<string, string> Environment = new Dictionary<string, string> { ["DOTNET_PerfMapEnabled"] = "3" };

    public static string? Find()
    {
        var path = System.Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "perf");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    public static IReadOnlyList<string> RecordArgs(string output) =>
        ["record", "-q", "-F", Frequency.ToString(CultureInfo.InvariantCulture), "-e", "cpu-clock", "-k", "CLOCK_MONOTONIC", "-o", output, "--"];

    /// <summary>Nanoseconds of the thread's CPU in each share between two CLOCK_MONOTONIC times; null when perf could not read the file.</summary>
    public static Dictionary<CodeShare, long>? Attribute(string perf, string data, int tid, double from, double to)
    {
        var start = new ProcessStartInfo(perf) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "script", "-i", data, "--tid", tid.ToString(CultureInfo.InvariantCulture), "-G", "-F", "tid,time,period,ip,sym,dso" })
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start);
        if (process == null)
        {
            return null;
        }
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var shares = Enum.GetValues<CodeShare>().ToDictionary(s => s, _ => 0L);
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var m = Sample().Match(line);
            if (!m.Success)
            {
                continue;
            }
            var time = double.Parse(m.Groups["time"].Value, CultureInfo.InvariantCulture);
            if (time >= from && time <= to)
            {
                shares[SampleClassifier.Classify(m.Groups["dso"].Value, m.Groups["sym"].Value.Trim())] += long.Parse(m.Groups["period"].Value, CultureInfo.InvariantCulture);
            }
        }
        process.WaitForExit();
        return process.ExitCode == 0 ? shares : null;
    }

    [GeneratedRegex(@"^\s*\d+\s+(?<time>[\d.]+):\s+(?<period>\d+)\s+[0-9a-f]+\s+(?<sym>.*)\s+\((?<dso>[^()]*(\([^()]*\))?[^()]*)\)\s*$")]
    private static partial Regex Sample();
}
