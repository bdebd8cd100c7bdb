using System.Diagnostics;

namespace Ferrovane.Services.Tests;

/// <summary>Starts the StoreWriter console program (built beside the tests) as a separate process.</summary>
public static class StoreWriterProcess
{
    /// <summary>The user the tests hand a file to when they need one that is not root (root ignores 0400).</summary>
    public const int Nobody = 65534;

    public static Process Start(params string[] args) => Start(null, args);

    /// <summary>Runs as another user (root's setpriv), to meet the file modes as a player meets them.</summary>
    public static (int ExitCode, string Output) RunAs(int uid, params string[] args) => Finish(Start(uid, args));

    private static Process Start(int? uid, string[] args)
    {
        var info = new ProcessStartInfo(uid == null ? DotnetHost() : "setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (uid != null)
        {
            foreach (var word in new[] { $"--reuid={uid}", $"--regid={uid}", "--clear-groups", "env", "HOME=/tmp", DotnetHost() })
            {
                info.ArgumentList.Add(word);
            }
        }
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ferrovane.StoreWriter.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("StoreWriter did not start");
    }

    /// <summary>Runs to the end and returns the exit code and everything printed.</summary>
    public static (int ExitCode, string Output) Run(params string[] args) => Finish(Start(null, args));

    private static (int ExitCode, string Output) Finish(Process started)
    {
        using var process = started;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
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
