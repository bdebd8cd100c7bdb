using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Replay;

/// <summary>
/// Watching starts the program again with its watch verb, in a window of its own: a replay runs on fresh
/// process-wide state, exactly as it was recorded, and the game behind it is left as it stands.
/// </summary>
public static class WatchLauncher
{
    /// <summary>The program and arguments that watch the file (the apphost, or dotnet with the program's dll).</summary>
    public static (string Program, string[] Arguments) Command(string file, string? content)
    {
        var program = Environment.ProcessPath ?? "ferrovane";
        var args = new List<string>();
        var entry = Assembly.GetEntryAssembly()?.Location;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet" && entry is { Length: > 0 })
        {
            args.Add(entry);
        }
        args.Add("watch");
        args.Add(file);
        if (content != null)
        {
            args.Add("--content");
            args.Add(content);
        }
        return (program, args.ToArray());
    }

    /// <summary>Starts watching; false (with a log line) when the program could not be started.</summary>
    public static bool Start(string file, string? content, IDebugLog log)
    {
        var (program, args) = Command(file, content);
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        try
        {
            using var process = Process.Start(start);
            log.Log($"replay: watching {file}");
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.LogError($"replay: could not start watching {file}: {e.Message}");
            return false;
        }
    }
}
