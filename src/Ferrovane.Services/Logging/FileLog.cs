using System.Globalization;
using System.Text;
using Ferrovane.Engine.Files;
using Ferrovane.Engine.Services;
using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Logging;

/// <summary>
/// ferrovane.log in the data folder: one time-stamped line per call, flushed at once so a crash keeps
/// everything up to it, owner-only, safe from any thread. Optionally echoed to stderr. A log over 5 MB at
/// start is moved to ferrovane.log.1. When the file cannot be opened the lines still reach stderr.
/// A line is formatted and encoded into buffers kept for the next one, so logging allocates nothing
/// (the buffers grow only for a line longer than any before it). A line logged frame after frame is written
/// once, then "repeated N times: line" once it has stopped (<see cref="RepeatFold"/>). On a full disk each
/// line is whole or absent: a write that fails part way is cut back off the file, and the lines lost are
/// counted and named by one line as soon as there is room again.
/// </summary>
public sealed class FileLog : IDebugLog, IDisposable
{
    public const string FileName = "ferrovane.log";
    private const long RotateBytes = 5 * 1024 * 1024;
    private const string Stamp = "yyyy-MM-ddTHH:mm:ss.fffZ";

    private readonly object gate = new();
    private readonly TimeProvider clock;
    private readonly bool echo;
    private readonly RepeatFold fold = new();
    private char[] text = new char[512];
    private byte[] bytes = new byte[2048];
    private FileStream? file;
    private Stream? stderr;
    private int lost;

    public FileLog(string dataDir, bool echoToStderr = false, TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        echo = echoToStderr;
        FilePath = Path.Combine(dataDir, FileName);
        try
        {
            Rotate();
            file = SafeFile.OpenAppend(FilePath);
            OwnerOnly.Restrict(file);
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
            WriteEnded(all: true);
            file?.Dispose();
            file = null;
        }
    }

    private void Write(string level, string line)
    {
        lock (gate)
        {
            WriteEnded(all: false);
            if (fold.Admit(level, line))
            {
                Emit(level, line, 0);
            }
        }
    }

    private void WriteEnded(bool all)
    {
        while (fold.TakeEnded(all, out var level, out var line, out var repeats))
        {
            Emit(level, line, repeats);
        }
    }

    private void Emit(string level, string line, int repeats)
    {
        if (lost > 0 && file != null && Append(Encode("ERROR", $"{lost} log line(s) were lost: the disk was full or the log could not be written", 0)))
        {
            lost = 0;
        }
        var count = Encode(level, line, repeats);
        if (file != null && !Append(count))
        {
            lost++;
        }
        if (echo)
        {
            stderr ??= Console.OpenStandardError();
            stderr.Write(bytes, 0, count);
        }
    }

    /// <summary>Adds the encoded line to the file whole, or not at all: a write that fails part way is cut back off.</summary>
    private bool Append(int count)
    {
        var before = -1L;
        try
        {
            before = file!.Length;
            file.Write(bytes, 0, count);
            file.Flush();
            return true;
        }
        catch (IOException)
        {
            // A full disk must not take the game down with it; stderr still gets the line.
            CutBack(before);
            return false;
        }
    }

    private void CutBack(long length)
    {
        try
        {
            if (length >= 0 && file!.Length > length)
            {
                file.SetLength(length);
            }
        }
        catch (IOException)
        {
            // The torn tail stays; the count of lost lines still says what happened.
        }
    }

    /// <summary>
    /// "2026-01-02T03:04:05.678Z LEVEL line\n", or with repeats "... LEVEL repeated N times: line\n", as UTF-8
    /// in the byte buffer; returns its length.
    /// </summary>
    private int Encode(string level, string line, int repeats)
    {
        var length = Stamp.Length + 1 + level.Length + 1 + RepeatedRoom + line.Length + 1;
        if (text.Length < length)
        {
            text = new char[length * 2];
            bytes = new byte[Encoding.UTF8.GetMaxByteCount(text.Length)];
        }
        var span = text.AsSpan();
        clock.GetUtcNow().UtcDateTime.TryFormat(span, out var at, Stamp, CultureInfo.InvariantCulture);
        span[at++] = ' ';
        level.CopyTo(span[at..]);
        at += level.Length;
        span[at++] = ' ';
        if (repeats > 0)
        {
            at += Repeated(span[at..], repeats);
        }
        line.CopyTo(span[at..]);
        at += line.Length;
        span[at++] = '\n';
        return Encoding.UTF8.GetBytes(span[..at], bytes);
    }

    private const string RepeatedFrom = "repeated ";
    private const string RepeatedTo = " times: ";

    /// <summary>Room for the repeat words and the largest count.</summary>
    private const int RepeatedRoom = 32;

    /// <summary>"repeated N times: " into the span; returns its length.</summary>
    private static int Repeated(Span<char> span, int repeats)
    {
        RepeatedFrom.CopyTo(span);
        var at = RepeatedFrom.Length;
        repeats.TryFormat(span[at..], out var digits, default, CultureInfo.InvariantCulture);
        at += digits;
        RepeatedTo.CopyTo(span[at..]);
        return at + RepeatedTo.Length;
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
