namespace Ferrovane.Tools.Bench;

/// <summary>
/// How to start this same program again, however it was started: its app host (a build's or a published
/// package's) as it is, or the dotnet host with the program's own assembly (`dotnet ferrovane.dll`), whose
/// runtime settings lie beside it. Never a library's path: the tools live in an assembly of their own.
/// </summary>
public static class ProbeCommand
{
    /// <summary>The program and the arguments before the probe's own; throws when the program cannot be found again.</summary>
    public static IReadOnlyList<string> For(string? processPath, string? entryAssembly)
    {
        if (string.IsNullOrEmpty(processPath))
        {
            throw new InvalidOperationException("the program's path is unknown, so the probes cannot be started");
        }
        // Either separator: a Windows path names the dotnet host the same way.
        var name = processPath[(processPath.LastIndexOfAny(['/', '\\']) + 1)..];
        if (name is not ("dotnet" or "dotnet.exe"))
        {
            return [processPath];
        }
        if (string.IsNullOrEmpty(entryAssembly) || !File.Exists(entryAssembly))
        {
            throw new InvalidOperationException($"the program was started through {processPath}, but its assembly could not be found to start the probes with");
        }
        return [processPath, entryAssembly];
    }
}
