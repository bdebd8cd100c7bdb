/*
 * Starts a second copy of the running program as a probe and gathers what it prints into a
 * ProbeResult. Run settles which data folder is used and cleans up after itself, Launch starts the
 * process and reads its output until the stream closes, and StartInfo builds the command line. A
 * probe that exits with an error code is reported through Failure, while a process that cannot be
 * started throws.
 */
using System.Diagnostics;
using System.Text;

namespace Ferrovane.Tools.Bench;

/// <summary>
/// Runs this program again as a probe ("bench --probe KIND ...") in a fresh data folder, so each window
/// measurement has a process (and a driver) to itself, and reads back what it reports.
/// </summary>
internal static class ProbeLauncher
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <param name="wrapper">A program to run the probe under (a profiler) and its arguments before the probe's command line.</param>
    public static ProbeResult Run(string kind, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, string? dataDir = null, (string Program, IReadOnlyList<string> Args)? wrapper = null)
    {
        // Stays null when the caller names a folder, which marks that folder as the caller's: only
        // one created here is deleted afterwards.
        var temp = dataDir == null ? Directory.CreateTempSubdirectory("ferrovane-probe-").FullName : null;
        try
        {
            return Launch(kind, args, environment, dataDir ?? temp!, wrapper);
        }
        finally
        {
            if (temp != null)
            {
                Directory.Delete(temp, true);
            }
        }
    }

    private static ProbeResult Launch(string kind, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment, string dataDir, (string Program, IReadOnlyList<string> Args)? wrapper)
    {
        var start = StartInfo(["bench", "--probe", kind, "--data-dir", dataDir, .. args], environment, wrapper);
        var result = new ProbeResult();
        var errors = new StringBuilder();
        // Started before the process, so the first-frame time includes creating the process and
        // starting the runtime.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the probe process could not be started");
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        // Standard error is drained in the background while the loop below reads standard output;
        // otherwise a child that fills the error pipe would block, and both sides would wait for
        // each other.
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // This line carries no value, so TryRead would reject it; the moment it arrives is the
            // measurement.
            if (line == ProbeReport.Prefix + ProbeReport.FirstFrameLine)
            {
                result.FirstFrameMs = clock.Elapsed.TotalMilliseconds;
            }
            else if (ProbeReport.TryRead(line, out var key, out var value))
            {
                // A key reported twice keeps its last value, and lines that are not probe lines
                // are dropped.
                result.Values[key] = value;
            }
        }
        if (!process.WaitForExit(Limit))
        {
            process.Kill(true);
        }
        // The overload without a limit also waits for the error handler to receive its last lines,
        // so the text used below is complete.
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            // Values read before the failure stay in the result, so callers need to look at
            // Failure as well.
            result.Failure = $"probe {kind} exited with code {process.ExitCode}: {LastLines(errors.ToString())}";
        }
        return result;
    }

    /// <summary>The same program with the same runtime: the app host itself, or dotnet with the program's assembly.</summary>
    private static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment, (string Program, IReadOnlyList<string> Args)? wrapper)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("the program's path is unknown");
        var start = new ProcessStartInfo(wrapper?.Program ?? host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Under a wrapper the program itself becomes an argument, giving: wrapper, its arguments,
        // host, then the probe's arguments. The order matters, as the wrapper takes what follows
        // its own arguments as the command to run.
        if (wrapper is { } w)
        {
            foreach (var a in w.Args)
            {
                start.ArgumentList.Add(a);
            }
            start.ArgumentList.Add(host);
        }
        // When started through dotnet, the process path is dotnet itself, which needs the assembly
        // path before the program's arguments.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ProbeLauncher).Assembly.Location);
        }
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // Adds to or replaces entries in the environment inherited from this process; the rest is
        // passed on.
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }
        return start;
    }

    /// <summary>
    /// Shortens the error output to its last three non-blank lines: a, b, blank, c, d becomes "b |
    /// c | d".
    /// </summary>
    private static string LastLines(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(" | ", lines.TakeLast(3));
    }
}
