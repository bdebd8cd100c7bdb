/*
 * Starts a child copy of the program, follows its output until it closes, and turns what it
 * printed into a ProbeResult. Run owns the data folder around the call to Launch, which builds the
 * command with StartInfo, reads the figures and checks the exit code. A probe that cannot start or
 * exits with an error is reported through Failure, not thrown.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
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
        // Only a folder made here is deleted afterwards; one passed in stays, so a caller can use
        // it for several probes.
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
        var result = new ProbeResult();
        // Started before the process, so the first-frame time includes creating the process and
        // starting its runtime.
        var clock = Stopwatch.StartNew();
        Process? started;
        try
        {
            started = Process.Start(StartInfo(["bench", "--probe", kind, "--data-dir", dataDir, .. args], environment, wrapper));
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception)
        {
            started = null;
            result.Failure = $"probe {kind} could not be started: {e.Message}";
        }
        if (started == null)
        {
            // Keeps the message set by the catch above; this text is for a start that returned
            // null without throwing.
            result.Failure ??= $"probe {kind} could not be started";
            return result;
        }
        using var process = started;
        var errors = new StringBuilder();
        // Standard error is drained on the side while standard output is read below; otherwise a
        // probe that filled the error pipe would block, and this loop with it.
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // Tested first because this line carries no value, so TryRead would reject it.
            if (line == ProbeReport.Prefix + ProbeReport.FirstFrameLine)
            {
                result.FirstFrameMs = clock.Elapsed.TotalMilliseconds;
            }
            else if (ProbeReport.TryRead(line, out var key, out var value))
            {
                result.Values[key] = value;
            }
        }
        if (!process.WaitForExit(Limit))
        {
            // Takes the whole process tree, so a probe running under a wrapper ends with it.
            process.Kill(true);
        }
        // The wait without a limit also waits for the last error lines to be handled, so the
        // failure text below is complete.
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            result.Failure = $"probe {kind} exited with code {process.ExitCode}: {LastLines(errors.ToString())}";
        }
        return result;
    }

    /// <summary>The same program with the same runtime (see <see cref="ProbeCommand"/>), under the wrapper if one is given.</summary>
    private static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment, (string Program, IReadOnlyList<string> Args)? wrapper)
    {
        var program = ProbeCommand.For(Environment.ProcessPath, Assembly.GetEntryAssembly()?.Location);
        var start = new ProcessStartInfo(wrapper?.Program ?? program[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in wrapper?.Args ?? [])
        {
            start.ArgumentList.Add(a);
        }
        // Without a wrapper the program is already the file to start, so only the rest is added:
        // dotnet, then ferrovane.dll. Under a wrapper the whole command follows the wrapper's own
        // arguments.
        foreach (var a in wrapper == null ? program.Skip(1) : program)
        {
            start.ArgumentList.Add(a);
        }
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // Added to the environment inherited from this process, replacing variables of the same
        // name.
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }
        return start;
    }

    /// <summary>
    /// Keeps the last three non-empty lines, joined into one so the failure prints as a single
    /// line.
    /// </summary>
    private static string LastLines(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return string.Join(" | ", lines.TakeLast(3));
    }
}
