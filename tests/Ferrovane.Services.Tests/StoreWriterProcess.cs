/*
 * Launches the StoreWriter assembly from the test output folder through a dotnet host, so that
 * tests can use a store from a second process. Start returns the running process, which the caller
 * then owns, while Run waits for its end and disposes it.
 */
using System.Diagnostics;

namespace Ferrovane.Services.Tests;

/// <summary>Starts the StoreWriter console program (built beside the tests) as a separate process.</summary>
public static class StoreWriterProcess
{
    public static Process Start(params string[] args)
    {
        // Redirecting the streams requires UseShellExecute to be false.
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ferrovane.StoreWriter.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("StoreWriter did not start");
    }

    /// <summary>Runs to the end and returns the exit code and everything printed.</summary>
    public static (int ExitCode, string Output) Run(params string[] args)
    {
        using var process = Start(args);
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // Standard output comes first and the errors after it, whatever order the child printed
        // them in.
        return (process.ExitCode, output + errors);
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        // Without a usable DOTNET_HOST_PATH, the current process serves if it is dotnet itself;
        // otherwise the bare name is left to the system's path search.
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
