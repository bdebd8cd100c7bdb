using Ferrovane.Engine.Services;
using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Logging;

/// <summary>
/// ferrovane.log in the data folder: one time-stamped line per call, flushed at once so a crash keeps
/// everything up to it, owner-only, safe from any thread. Optionally echoed to stderr. A log over 5 MB at
/// start is moved to ferrovane.log.1. When the file cannot be opened the lines still reach stderr.
/// </summary>
public sealed class FileLog : IDebugLog, IDisposable
{
    public const string FileName = "ferrovane.log";
    private const long RotateBytes = 5 * 1024 * 1024;

    private readonly object gate = new();
    private readonly TimeProvider clock;
    private readonly bool echo;
    private StreamWriter? writer;

    public FileLog(string dataDir, bool echoToStderr = false, TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        echo = echoToStderr;
        FilePath = Path.Combine(dataDir, FileName);
        try
        {
            Rotate();
            var stream = SafeFile.OpenAppend(FilePath);
            OwnerOnly.Restrict(stream);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OpenProblem = $"The log file {FilePath} cannot be written: {e.Message}";
            echo = true;
        }
    }

    public string FilePath { get; }

    /// <summary>Why the file could not be opened, or null.</summary>
    public string? OpenProblem { get; }

    public void Log(string line) => Write("INFO", line);

    public void LogError(string line) => Write("ERROR", line);

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void Write(string level, string line)
    {
        var text = $"{clock.GetUtcNow():yyyy-MM-ddTHH:mm:ss.fffZ} {level} {line}";
        lock (gate)
        {
            try
            {
                writer?.WriteLine(text);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; stderr still gets the line below.
            }
            if (echo)
            {
                Console.Error.WriteLine(text);
            }
        }
    }

    private void Rotate()
    {
        var info = new FileInfo(FilePath);
        if (SafeFile.Kind(FilePath) == FileKind.Regular && info.Length > RotateBytes)
        {
            File.Move(FilePath, FilePath + ".1", overwrite: true);
        }
    }
}
